namespace Frostline.Game;

/// <summary>What a message box offers: two buttons, one button, or two buttons and a text field.</summary>
public enum MessageBoxType
{
    Confirm,
    Hint,
    SingleInput,
}
