namespace Frostline.Game;

/// <summary>The widget kit. Every file sees these functions, so that a layout reads like the tree it builds.</summary>
public static partial class Kit
{
    /// <summary>Builds a view: a cell, a page, a sub-panel.</summary>
    public static T Make<T>() where T : View, new() => Make(new T());

    public static T Make<T>(T view) where T : View
    {
        view.Build();
        return view;
    }

    /// <summary>Empty room of a fixed length in a row or a column.</summary>
    public static Node Gap(float length) => new Node("Gap").Size(length);

    /// <summary>Makes a row, column or grid show one <typeparamref name="TCell"/> for each item it is given.</summary>
    public static CellSpawner<TCell> Cells<TCell>(Node container) where TCell : View, new() => Cells(container, Make<TCell>);

    public static CellSpawner<TCell> Cells<TCell>(Node container, Func<TCell> create) where TCell : Component =>
        container.Add(new CellSpawner<TCell>(create));

    /// <summary>Stops the pointer, so that nothing behind can be tapped.</summary>
    public static T Blocking<T>(this T target) where T : SceneObject
    {
        target.node.GetOrAdd<HitArea>();
        return target;
    }

    /// <summary>Hands out a piece from the middle of a chain.</summary>
    public static T Out<T>(this T target, out T field) where T : SceneObject => field = target;

    /// <summary>Adds a child behind the others.</summary>
    public static T Behind<T>(this T target, SceneObject child) where T : SceneObject
    {
        target.node.AddChild(child).node.SendToBack();
        return target;
    }
}
