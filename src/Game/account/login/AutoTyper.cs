using System.Text;

namespace Frostline.Game;

/// <summary>Types its text into the label one character at a time, clears it and starts again: "", ".", "..", "...".</summary>
public sealed class AutoTyper(string displayText = "...", float interval = 0.5f) : Component
{
    private readonly StringBuilder m_StringBuilder = new();
    private Label m_Label = null!;
    private int m_Tick;

    protected override void Awake()
    {
        m_Label = node.Require<Label>();
        m_Label.text = displayText;
        if (displayText.Length > 0) Observable.Interval(TimeSpan.FromSeconds(interval), Time.realTimers).Subscribe(_ => Type()).AddTo(this);
    }

    private void Type()
    {
        var k = m_Tick++ % (displayText.Length + 1);
        if (k == 0) m_StringBuilder.Clear();
        else m_StringBuilder.Append(displayText[k - 1]);
        m_Label.text = m_StringBuilder.ToString();
    }
}
