/*
 * Builds a fixed screen for tests to act on and records what reaches it. Show attaches the
 * component to the current stage, and OnAttach then creates the controls and fills the properties,
 * so these are null before that. Button clicks add a caption to taps, and Update counts presses of
 * Escape.
 */
using static Frostline.Engine.Layouts;

namespace Frostline.Game.Tests;

/// <summary>A screen with one of each: rich text, a text field, a button, a long recycling list and an animated figure.</summary>
internal sealed class SampleScene : Component
{
    private const string RichText = "<b>霜线</b>：<color=#5FD4FF>极光</color>下的研究基地，<color=#FFB347>雪狐小队</color>整装待发。";

    public InputField field { get; private set; } = null!;

    public ScrollView list { get; private set; } = null!;

    public Node figure { get; private set; } = null!;

    public List<string> taps { get; } = [];

    public int escapes { get; private set; }

    public static SampleScene Show() => Stage.current.sceneRoot.AddChild(Node.With(new SampleScene()).Fill());

    public Button NewButton(string caption)
    {
        var button = Node.With(new Button()).Having(new Box { color = Color.Hex("#1E3559"), cornerRadius = 16 });
        // The caption is read at the click, not captured, because the list reuses its buttons for
        // other rows and Bind rewrites their labels.
        button.OnClick += () => taps.Add(button.node.GetInChildren<Label>()!.text);
        return button.Children(Node.With(new Label(caption, 30) { alignX = Align.Center }).Fill()).Size(400, 80);
    }

    protected override void OnAttach()
    {
        static void Bind(Button cell, int row) => cell.node.GetInChildren<Label>()!.text = $"第{row}行";

        // Cells start with an empty caption that Bind fills in. The cell height matches the 80
        // that NewButton gives its buttons.
        var rows = new ListView<int, Button>(() => NewButton(""), Bind) { cellHeight = 80, spacing = 8 };
        list = Node.With(rows, "List");
        // A hundred rows at 88 units each far exceed the list's height of 480, so most need
        // scrolling.
        rows.SetItems(Enumerable.Range(1, 100));

        var typed = Node.With(new Label("", 30));
        field = Node.With(new InputField(typed), "Field").Having(new Box { color = Color.Hex("#14233F") });

        node.Add(new Box { color = Color.Hex("#0B1426") });
        var heading = Node.With(new Label(RichText, 40));
        node.AddChild(Column(24, heading, field.Height(80), NewButton("出发"), list.Height(480)).Fill(40));
        figure = node.AddChild(FigureViews.Create(Assets.List<SkeletonData>("monsters")[0]).At(0, -460)).node;
        figure.scale = new Vector2(1.5f);
    }

    protected override void Update()
    {
        if (Input.WasPressed(Key.Escape)) escapes++;
    }
}
