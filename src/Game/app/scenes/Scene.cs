namespace Frostline.Game;

/// <summary>The recipe of one scene. It is found by its class name: "Home" is <see cref="HomeScene"/>.</summary>
public abstract class Scene
{
    public const string Splash = "Splash";
    public const string Home = "Home";
    public const string Main = "Main";

    /// <summary>Replaces the present scene. An unknown name leaves it as it is, and throws.</summary>
    public static void Load(string sceneName)
    {
        var type = typeof(Scene).Assembly.GetType($"{typeof(Scene).Namespace}.{sceneName}{nameof(Scene)}");
        if (type?.IsSubclassOf(typeof(Scene)) != true) throw new ArgumentException($"There is no scene \"{sceneName}\".");

        Stage.current.BeginScene(sceneName);
        foreach (var part in ((Scene)Activator.CreateInstance(type)!).Build()) Stage.current.sceneRoot.AddChild(part);
    }

    /// <summary>The scene's objects, each of which wakes before the next one is made.</summary>
    protected abstract IEnumerable<SceneObject> Build();
}
