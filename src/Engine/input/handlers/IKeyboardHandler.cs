namespace Frostline.Engine;

/// <summary>Takes the keyboard while its node is <see cref="Input.selected"/>.</summary>
public interface IKeyboardHandler
{
    void OnSelect() { }

    void OnDeselect() { }

    /// <summary>True keeps the key from the rest of the game.</summary>
    bool OnKey(Key key, KeyModifiers modifiers);

    void OnText(string text) { }

    /// <summary>The input method's unfinished text; empty when it ends.</summary>
    void OnComposition(string text) { }
}
