/*
 * Works out and paints the colour of one part of a control for each state. Bind supplies the
 * resting colour and the action that paints; until then nothing is painted. ChangeState picks the
 * state's colour, blends it with the resting one through GetActualColor and hands the result to
 * that action, while SetSourceColor replaces the resting colour itself.
 */
namespace Frostline.Game;

public sealed partial class SelectableModifier
{
    public enum ColorModifyMode
    {
        Multiply,
        Addtive,
        Override,
    }

    /// <summary>Derives a colour for each state from the colour that its target has at rest.</summary>
    public sealed class ColorModifier
    {
        private static readonly Color s_Grey = new(0.5f, 0.5f, 0.5f);

        private Color m_SrcColor = Color.white;
        private Action<Color>? m_Paint;

        public bool active { get; set; } = true;

        public ColorModifyMode modifyMode { get; set; }

        public Color highlightedColor { get; set; } = Color.white;

        public Color pressedColor { get; set; } = new(0.8f, 0.8f, 0.8f);

        public Color disabledColor { get; set; } = s_Grey;

        public Color selectedColor { get; set; } = Color.white;

        public Color deselectedColor { get; set; } = s_Grey;

        /// <summary>
        /// Sums are not clamped here, and alpha is added like the rest: red 0.5 with a modifier of
        /// 0.3 gives 0.8.
        /// </summary>
        public Color GetActualColor(Color modify) => modifyMode switch
        {
            ColorModifyMode.Addtive =>
                new Color(m_SrcColor.r + modify.r, m_SrcColor.g + modify.g, m_SrcColor.b + modify.b, m_SrcColor.a + modify.a),
            ColorModifyMode.Override => modify,
            _ => m_SrcColor * modify,
        };

        public void ChangeState(SelectableState state)
        {
            // While inactive, whatever was painted last stays.
            if (!active) return;

            m_Paint?.Invoke(state switch
            {
                SelectableState.Highlighted => GetActualColor(highlightedColor),
                SelectableState.Pressed => GetActualColor(pressedColor),
                SelectableState.Disabled => GetActualColor(disabledColor),
                SelectableState.Selected => GetActualColor(selectedColor),
                SelectableState.Deselected => GetActualColor(deselectedColor),
                _ => m_SrcColor,
            });
        }

        internal void Bind(Color source, Action<Color> paint) => (m_SrcColor, m_Paint) = (source, paint);

        /// <summary>
        /// Paints the bare colour, active or not; a state's blend shows again only at the next
        /// ChangeState while active.
        /// </summary>
        internal void SetSourceColor(Color color)
        {
            m_SrcColor = color;
            m_Paint?.Invoke(color);
        }
    }
}
