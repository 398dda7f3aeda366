namespace Frostline.Game;

public static partial class Kit
{
    private const float KnobSize = 48;

    /// <summary>A box to tick, with its text after it.</summary>
    public static Toggle CheckBox(string text, Action<bool>? onChanged = null, bool isOn = false)
    {
        var tick = Picture("Mark_Check", 44).At(3, 3);
        var box = Picture("Check_Box", 44).Children(tick);
        var toggle = Row(Space.s, box, text.Length > 0 ? Body(text) : null).MinHeight(56)
            .Named(text.Length > 0 ? text : "CheckBox")
            .Add(new Toggle { checkmark = tick.node, isOn = isOn }).WithFeel(box.node);
        if (onChanged != null) toggle.OnValueChanged += onChanged;
        return toggle;
    }

    /// <summary>Makes anything a toggle that a tap turns on and off, with the shared sounds and looks.</summary>
    public static Toggle Switchable(this SceneObject target) => target.node.Add(new Toggle()).WithFeel(target.node);

    public static Switch OnOffSwitch(Action<bool>? onChanged = null, bool isOn = false)
    {
        var light = Stretched("Switch_Fill").Fill();
        var knob = Picture("Knob", KnobSize);
        var slider = Stack(light, new Node("Track").Children(knob).Fill(22, 0, 22, 0)).Size(96, 44).Framed("Frame_Pill")
            .Named("Switch").Add(new Slider { handle = knob.node });
        slider.node.Require<HitArea>().minSize = Theme.TargetSize;
        light.alpha = 0;
        slider.OnValueChanged += value => light.alpha = value;

        var control = slider.node.Add(new Switch(isOn));
        if (onChanged != null) control.onValueChanged += onChanged;
        return control;
    }

    public static Slider RangeSlider(float min = 0, float max = 1, Action<float>? onChanged = null, bool wholeNumbers = true)
    {
        var fill = Stretched("Bar_Fill").Tinted(Theme.ice);
        var knob = Picture("Knob", KnobSize);
        var groove = new Node("Groove").Children(fill).Fill(3);
        var slider = Stack(
                Stack(groove).Height(24).Framed("Bar_Track").Margin(left: Space.m, right: Space.m),
                new Node("Track").Children(knob).Fill(Space.l, 0, Space.l, 0))
            .Height(Theme.TargetSize).MinWidth(200).Named("Slider")
            .Add(new Slider { maxValue = max, minValue = min, wholeNumbers = wholeNumbers });
        (slider.fill, slider.handle) = (fill.node, knob.node);
        if (onChanged != null) slider.OnValueChanged += onChanged;
        return slider;
    }

    /// <summary>Minus, a count, plus; with <paramref name="withSlider"/> a slider and a "最大" button as well.</summary>
    public static CountStepper Stepper(Action<int>? onChanged = null, bool withSlider = false)
    {
        var stepper = Make(new CountStepper(withSlider));
        if (onChanged != null) stepper.OnValueChanged += onChanged;
        return stepper;
    }

    /// <summary>With a label, it is tall enough to show "3/10" inside.</summary>
    public static ProgressBar Progress(Color? color = null, bool withLabel = true) =>
        Make(new ProgressBar(color ?? Theme.ice, withLabel));

    /// <summary>A small icon and an amount.</summary>
    public static CostLabel Cost(string? icon = null) => Make(new CostLabel(icon));

    /// <summary>A <see cref="Cost"/> in a capsule, for what the player owns.</summary>
    public static CostLabel Balance(string icon) =>
        Cost(icon).Padding(Space.s, 0, Space.m, 0).Height(44).MinWidth(128).Framed("Frame_Pill");
}
