namespace Frostline.Game;

/// <summary>Moves the focus on to the next field below its node when the enter key ends a non-empty entry.</summary>
public sealed class InputFieldSwitcher : Component
{
    private const float DelaySeconds = 0.25f;

    protected override void Awake()
    {
        var inputs = node.GetAllInChildren<InputField>().ToList();
        foreach (var (source, target) in inputs.Zip(inputs.Skip(1))) AddInputDoneEvent(source, target);
    }

    private void AddInputDoneEvent(InputField source, InputField target) => source.OnSubmit += text =>
    {
        if (text.Length > 0) Tweens.After(this, DelaySeconds, target.FocusInputField);
    };
}
