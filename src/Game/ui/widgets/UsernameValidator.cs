namespace Frostline.Game;

/// <summary>The filter for names: no spaces, and a limited width in which any character beyond ASCII counts twice.</summary>
public sealed class UsernameValidator : InputValidatorBase
{
    private const string INVALID_CHARS = " \u00A0\u3000";
    private const int WideCharacter = 2;

    /// <summary>Below 1, the width is not limited.</summary>
    public int maxCharacters { get; init; } = AccountRules.MaxNameLength;

    public static int GetStringLength(string str) => str.Sum(Width);

    public override char OnValidateInput(string input, int charIndex, char addedChar)
    {
        if (INVALID_CHARS.Contains(addedChar)) return '\0';

        // A surrogate pair goes in whole or not at all: its first half asks for the room of both.
        if (char.IsLowSurrogate(addedChar))
            return charIndex > 0 && charIndex <= input.Length && char.IsHighSurrogate(input[charIndex - 1]) ? addedChar : '\0';

        var needed = char.IsHighSurrogate(addedChar) ? 2 * WideCharacter : Width(addedChar);
        return maxCharacters < 1 || GetStringLength(input) + needed <= maxCharacters ? addedChar : '\0';
    }

    private static int Width(char character) => char.IsAscii(character) ? 1 : WideCharacter;
}
