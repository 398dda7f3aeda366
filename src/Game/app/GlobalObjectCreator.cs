namespace Frostline.Game;

/// <summary>Makes the objects that outlive every scene change, once per process.</summary>
public sealed class GlobalObjectCreator(params Func<SceneObject>[] objectTemplates) : Component
{
    public static bool isCreated { get; private set; }

    protected override void Awake()
    {
        if (isCreated) return;

        isCreated = true;
        foreach (var template in objectTemplates) Log.Guard(() => Stage.current.persistentRoot.AddChild(template()));
    }
}
