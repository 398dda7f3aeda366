namespace Frostline.Game;

/// <summary>A component of which one instance is meant to exist. The one that woke last counts.</summary>
public abstract class ComponentSingleton<T> : Component where T : ComponentSingleton<T>
{
    public static T? instance { get; private set; }

    protected sealed override void Awake()
    {
        instance = (T)this;
        OnAwake();
    }

    protected virtual void OnAwake() { }
}
