namespace Frostline.Game;

/// <summary>The base of filters for the characters typed into the field on their node.</summary>
public abstract class InputValidatorBase : Component
{
    /// <summary>Answers the character to insert, or '\0' to drop it.</summary>
    public abstract char OnValidateInput(string input, int charIndex, char addedChar);

    protected override void OnAttach() => node.Require<InputField>().validateInput = OnValidateInput;
}
