namespace Frostline.Game;

/// <summary>A plain class with one instance, made when it is first asked for.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    public static T instance
    {
        get
        {
            if (field != null) return field;

            field = new T();
            field.OnInit();
            return field;
        }
    }

    protected virtual void OnInit() { }
}
