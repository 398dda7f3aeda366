/*
 * Tests the button, toggle group, slider and dropdown by driving a live stage with simulated
 * pointer and key input. A test builds its nodes, shows them on the stage and then clicks or drags
 * through helpers inherited from StageTest. Show comes before the input, since a click needs
 * something on the stage to land on. Handlers note events in order, and the assertions compare
 * those notes with the state of the controls.
 */
using static Frostline.Engine.Layouts;

namespace Frostline.Engine.Tests;

public class ControlTests : StageTest
{
    [Fact]
    public void AButtonActsOnlyWhileInteractableThoughItsNodeHearsEveryClick()
    {
        var button = Block(100, 100).Add<Button>();
        var group = Show(Stack(button)).Add<CanvasGroup>();
        var (states, acted, heard) = (new List<ControlState>(), 0, 0);
        button.OnStateChanged += states.Add;
        button.OnClick += () => acted++;
        button.node.Add<PointerListener>().OnClick += _ => heard++;

        Click(button);
        button.interactable = false;
        Click(button);
        Assert.Equal([ControlState.Hovered, ControlState.Pressed, ControlState.Hovered, ControlState.Disabled], states);

        (button.interactable, group.interactable) = (true, false);
        // The button is enabled again but its group is not, and that alone must stop the click.
        // The listener on the node still hears it, hence three heard and one acted on.
        Click(button);
        Assert.Equal((1, 3), (acted, heard));
    }

    [Fact]
    public void InAGroupTheOldToggleGoesOffBeforeTheNewOneGoesOn()
    {
        var (group, seen) = (Row(0).Add<ToggleGroup>(), new List<string>());
        foreach (var name in new[] { "a", "b" })
        {
            var toggle = group.node.AddChild(Block(100, 100).Named(name).Add(new Toggle { group = group }));
            // Reading activeToggle inside the handler shows that the group has already moved on to
            // b when a reports going off.
            toggle.OnValueChanged += on => seen.Add($"{name} {on}, active {group.activeToggle?.node.name}");
        }

        Show(group);
        Click(group.toggles[0]);
        Click(group.toggles[1]);
        // Clicking the active toggle again must add no entry, because in a group it stays on.
        Click(group.toggles[1]);
        Assert.Equal(["a True, active a", "a False, active b", "b True, active b"], seen);
    }

    [Fact]
    public void ASliderFollowsThePointerInWholeStepsAndKeepsItsDragFromAScrollView()
    {
        var slider = Block(200, 40).Add(new Slider { maxValue = 10, wholeNumbers = true });
        slider.fill = new Node("Fill", slider.node);
        var scroll = Show(Scroll(Column(0, slider, Block(10, 500))).Size(200, 100));

        // The slider spans -100 to 100, so -42 is 58 of 200 units along, or 2.9 of 10, which
        // rounds to 3. The fill is then 3/10 of 200, or 60 wide.
        Click(new Vector2(-42, 30));
        Assert.Equal(3, slider.value);
        Assert.Equal(60, slider.fill.width, 0.01f);

        // The drag ends far beyond the right end and also moves upwards: the value stops at 10 and
        // the scroll view must not move.
        Drag(new Vector2(0, 30), new Vector2(300, 100));
        Assert.Equal((10, Vector2.Zero), (slider.value, scroll.offset));
    }

    [Fact]
    public void ADropdownOpensOnScreenAndClosesOnAChoiceOrAClickOutside()
    {
        var (caption, chosen) = (Text(""), new List<int>());
        var dropdown = Block(100, 40).Anchor(Anchors.bottom).Children(caption)
            .Add(new Dropdown(caption, () => Column(0), (text, _) => Text(text).node.Add<Button>()));
        dropdown.options = ["甲", "乙", "丙"];
        dropdown.OnValueChanged += chosen.Add;

        Click(Show(dropdown));
        Click(stage.root.GetAllInChildren<Label>().Single(label => label.text == "丙"));
        Assert.Equal(("丙", false), (caption.text, dropdown.isOpen));

        Click(dropdown);
        Assert.True(dropdown.isOpen);
        Click(Vector2.Zero);
        Assert.False(dropdown.isOpen);

        // The open dropdown uses up Escape, so the game doesn't see the key. Neither this nor the
        // click outside reports a value, which leaves index 2 as the only choice.
        Click(dropdown);
        stage.input.PressKey(Key.Escape);
        Frames(1);
        Assert.False(dropdown.isOpen || Input.WasPressed(Key.Escape));
        Assert.Equal([2], chosen);
    }
}
