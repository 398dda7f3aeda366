namespace Frostline.Engine;

public sealed partial class Node
{
    private static readonly Vector2 s_Center = new(0.5f);

    private Vector2 m_AnchorMin = s_Center;
    private Vector2 m_AnchorMax = s_Center;
    private Vector2 m_SizeDelta;
    private Vector2 m_Size;

    /// <summary>A point of the parent's rectangle, from (0, 0) at its bottom left to (1, 1) at its top right.</summary>
    public Vector2 anchorMin { get => m_AnchorMin; set => SetAnchors(value, m_AnchorMax); }

    public Vector2 anchorMax { get => m_AnchorMax; set => SetAnchors(m_AnchorMin, value); }

    /// <summary>The point of the own rectangle that is positioned, scaled and turned about.</summary>
    public Vector2 pivot
    {
        get;
        set
        {
            if (field == value) return;

            field = value;
            m_Layout?.Invalidate();
        }
    } = s_Center;

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 anchoredPosition { get; set; }

    /// <summary>How much larger the node is than the span of its anchors.</summary>
    public Vector2 sizeDelta { get => m_SizeDelta; set => SetOwnSize(value, value); }

    public Vector2 size { get => m_Size; set => sizeDelta = value - anchorSpan; }

    public float width
    {
        get => m_Size.X;
        set => SetOwnSize(m_SizeDelta with { X = value - anchorSpan.X }, ownSize with { X = value });
    }

    public float height
    {
        get => m_Size.Y;
        set => SetOwnSize(m_SizeDelta with { Y = value - anchorSpan.Y }, ownSize with { Y = value });
    }

    /// <summary>The bottom left corner's offset from <see cref="anchorMin"/>.</summary>
    public Vector2 offsetMin { get => anchoredPosition - m_SizeDelta * pivot; set => SetOffsets(value, offsetMax); }

    /// <summary>The top right corner's offset from <see cref="anchorMax"/>.</summary>
    public Vector2 offsetMax { get => offsetMin + m_SizeDelta; set => SetOffsets(offsetMin, value); }

    public Vector2 scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float rotation { get; set; }

    /// <summary>A half turn about the y axis: the node and all below it face the other way.</summary>
    public bool flipped { get; set; }

    /// <summary>The own rectangle, around the pivot.</summary>
    public Rect rect => new(-pivot * m_Size, m_Size);

    /// <summary>The pivot's offset from the parent's pivot.</summary>
    public Vector2 localPosition { get => anchorPoint + anchoredPosition; set => anchoredPosition = value - anchorPoint; }

    /// <summary>The pivot in canvas units from the centre of the screen, as the pointer is given.</summary>
    public Vector2 canvasPosition
    {
        get => parent?.LocalToCanvas(localPosition) ?? localPosition;
        set => localPosition = parent?.CanvasToLocal(value) ?? value;
    }

    /// <summary>The pivot in world units from the centre of the screen.</summary>
    public Vector2 position { get => canvasPosition / Stage.UnitsPerWorldUnit; set => canvasPosition = value * Stage.UnitsPerWorldUnit; }

    public Rect canvasRect => rect.Transformed(localToCanvas);

    public Matrix3x2 localToParent
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(scale);
            if (rotation != 0) matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(rotation));
            if (flipped) matrix *= Matrix3x2.CreateScale(-1, 1);
            matrix.Translation = localPosition;
            return matrix;
        }
    }

    public Matrix3x2 localToCanvas => parent == null ? localToParent : localToParent * parent.localToCanvas;

    private Vector2 anchorSpan => parent == null ? Vector2.Zero : parent.m_Size * (m_AnchorMax - m_AnchorMin);

    private Vector2 anchorPoint =>
        parent == null ? Vector2.Zero : parent.m_Size * (m_AnchorMin + (m_AnchorMax - m_AnchorMin) * pivot - parent.pivot);

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        var wasStretched = isStretched;
        (m_AnchorMin, m_AnchorMax) = (min, max);
        RefreshSize();
        if (isStretched != wasStretched) m_Layout?.InvalidateWithParent();
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        anchoredPosition = min + (max - min) * pivot;
        sizeDelta = max - min;
    }

    /// <summary>Covers the parent, less the insets.</summary>
    public void FillParent(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
    }

    public Vector2 LocalToCanvas(Vector2 point) => Vector2.Transform(point, localToCanvas);

    public Vector2 CanvasToLocal(Vector2 point) =>
        Matrix3x2.Invert(localToCanvas, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    public Vector2 LocalToWorld(Vector2 point) => LocalToCanvas(point) / Stage.UnitsPerWorldUnit;

    public Vector2 WorldToLocal(Vector2 point) => CanvasToLocal(point * Stage.UnitsPerWorldUnit);

    /// <summary>Turns the node so that its x axis points along a direction on the screen.</summary>
    public void PointAlong(Vector2 direction)
    {
        if (parent != null) direction = parent.CanvasToLocal(direction) - parent.CanvasToLocal(Vector2.Zero);
        if (direction == Vector2.Zero) return;

        rotation = float.RadiansToDegrees(MathF.Atan2(direction.Y, flipped ? -direction.X : direction.X));
    }

    private void RefreshSize()
    {
        var newSize = anchorSpan + m_SizeDelta;
        if (newSize == m_Size) return;

        m_Size = newSize;
        m_Layout?.RequestArrange();
        for (var i = 0; i < m_Children.Count; i++) m_Children[i].RefreshSize();
        for (var i = 0; i < m_Components.Count; i++) m_Components[i].OnSizeChanged();
    }

    private void SetPose(Matrix3x2 pose)
    {
        if (parent != null)
        {
            if (!Matrix3x2.Invert(parent.localToCanvas, out var canvasToParent)) return;
            pose *= canvasToParent;
        }

        var (xAxis, yAxis) = (new Vector2(pose.M11, pose.M12), new Vector2(pose.M21, pose.M22));
        flipped = pose.GetDeterminant() < 0;
        rotation = float.RadiansToDegrees(MathF.Atan2(xAxis.Y, flipped ? -xAxis.X : xAxis.X));
        scale = new Vector2(xAxis.Length(), yAxis.Length());
        localPosition = pose.Translation;
    }
}
