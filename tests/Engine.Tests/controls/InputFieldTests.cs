/*
 * Tests text entry in an input field: composition, pasting, selection, scrolling to the caret and
 * the keys that end editing. The constructor shows the field and clicks it, so a test starts with
 * the field ready for typing. Type and Press send input and then run one frame, after which the
 * assertions read the text, the label and the caret.
 */
using static Frostline.Engine.Layouts;

namespace Frostline.Engine.Tests;

public class InputFieldTests : StageTest
{
    /// <summary>
    /// Field initializers run before the base constructor, so building the field must not need the
    /// stage. Showing it waits for the constructor body.
    /// </summary>
    private readonly InputField m_Field = Field();

    public InputFieldTests() => Click(Show(m_Field));

    [Fact]
    public void CompositionShowsAtTheCaretButCountsOnlyWhenCommitted()
    {
        Type("你们");
        Press(Key.Left);
        stage.input.Compose("hao");
        // During a composition Backspace must leave the committed text alone. The caret stands
        // after the first character, which is where "hao" appears.
        Press(Key.Backspace);
        Assert.Equal(("你们", "你hao们"), (m_Field.text, m_Field.label.text));

        Type("好");
        Assert.Equal(("你好们", "你好们", 2), (m_Field.text, m_Field.label.text, m_Field.caretPosition));
    }

    [Fact]
    public void PastedTextIsValidatedAndNoSurrogatePairIsSplit()
    {
        m_Field.characterLimit = 6;
        m_Field.validateInput = (_, _, typed) => typed == ' ' ? '\0' : char.ToUpperInvariant(typed);
        // The validator drops the space and the field itself the line break. A, B, the emoji (two
        // chars) and C make 5 of 6, so the second emoji would need 7 and is left out whole.
        stage.platform.clipboard = "a b\n😀c😀";
        Press(Key.V, KeyModifiers.Control);
        Assert.Equal("AB😀C", m_Field.text);

        Press(Key.Left);
        Press(Key.Backspace);
        Assert.Equal("ABC", m_Field.text);
    }

    [Fact]
    public void ADraggedSelectionCanBeCutUnlessItIsAPassword()
    {
        Type("一二三四五");
        Drag(new Vector2(-78, 0), new Vector2(40, 0));
        Press(Key.X, KeyModifiers.Control);
        Assert.Equal(("一四五", "二三"), (m_Field.text, stage.platform.clipboard));

        m_Field.isPassword = true;
        // Copying from a password must leave the clipboard as the cut before left it, with "二三".
        Press(Key.A, KeyModifiers.Control);
        Press(Key.C, KeyModifiers.Control);
        Assert.Equal(("•••", "二三"), (m_Field.label.text, stage.platform.clipboard));
    }

    [Fact]
    public void TheCaretStaysInViewInALongText()
    {
        Type(new string('字', 30));
        Assert.InRange(m_Field.node.Find("Viewport/Caret")!.canvasPosition.X, 90, 100);

        // Home brings the label's left edge back to -100, the left edge of the 200 wide field.
        Press(Key.Home);
        Assert.Equal(-100, m_Field.label.node.canvasRect.min.X, 0.01f);
    }

    [Fact]
    public void EnterSubmitsTabMovesOnAndEscapeLeavesWithoutReachingTheGame()
    {
        var (next, seen) = (Field(), new List<string>());
        Show(Column(8, m_Field, next));
        m_Field.Focus();
        m_Field.OnSubmit += text => seen.Add("submit " + text);
        m_Field.OnEndEdit += text => seen.Add("end " + text);

        Type("甲");
        Press(Key.Enter);
        Press(Key.Tab);
        Type("乙");
        // Escape leaves the second field with its text kept, so "丙" typed afterwards goes nowhere.
        Press(Key.Escape);
        Assert.False(Input.WasPressed(Key.Escape));
        Type("丙");

        Assert.Equal(["submit 甲", "end 甲"], seen);
        Assert.Equal("乙", next.text);
    }

    private static InputField Field() => Block(200, 60).Add(new InputField(Text(""), Text("请输入")));

    private void Type(string text)
    {
        stage.input.TypeText(text);
        Frames(1);
    }

    private void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        stage.input.PressKey(key, modifiers);
        Frames(1);
    }
}
