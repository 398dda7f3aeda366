namespace Frostline.Dev;

public sealed partial class Monkey
{
    private const int TapsOnControls = 53;
    private const int Tries = 40;
    private const int Candidates = 3;

    /// <summary>One action in this many on the login screen signs in again, so that the game, not the login, is played.</summary>
    private const int LoginPatience = 10;
    private const int WheelFrames = 8;

    private static readonly string[] s_Texts =
    [
        "指挥官", "霜线", "余晖站的雪", "abc", "12345", "-1", "0", "99999999999999999999", " ", "  前后空格  ",
        "{0}", "<color=red>红</color>", "<b>", "'; DROP TABLE players;--", "\\n", "❄🙂", "ﾃｽﾄ", "a\tb",
        new string('长', 120), new string('w', 300),
    ];

    private static readonly string[] s_Keys =
    [
        "Enter", "Backspace", "Delete", "Tab", "Space", "Left", "Right", "Up", "Down", "Home", "End",
        "Control+A", "Control+C", "Control+V", "Control+X", "W", "A", "S", "D",
    ];

    private static readonly double[] s_ClockJumps = [30, 300, 3_600, 4 * 3_600, 9 * 3_600, 86_400, 3 * 86_400];

    /// <summary>The kinds of input, each with how often it comes in a hundred.</summary>
    private (int weight, Action act)[] kinds => field ??=
    [
        (TapsOnControls, TapControl), (10, TapAnywhere), (8, Drag), (3, Hold), (4, Wheel), (6, Escape), (5, TypeText),
        (3, PressKey), (6, Rest), (2, JumpClock),
    ];

    private void Act()
    {
        if (SceneLoader.currentSceneName == Scene.Home && !SceneLoader.isLoading && m_Random.Next(LoginPatience) == 0)
        {
            SignInAgain();
            return;
        }

        var roll = m_Random.Next(kinds.Sum(kind => kind.weight));
        foreach (var (weight, act) in kinds)
        {
            if ((roll -= weight) >= 0) continue;

            act();
            return;
        }
    }

    /// <summary>
    /// Most taps go to something that takes them, as a player's do, and rather to a control tapped less often so far, so
    /// that the monkey wanders through the game instead of staying on the screens with the most buttons.
    /// </summary>
    private void TapControl()
    {
        var screen = new Screen();
        var controls = screen.sights
            .Where(sight => sight.control == sight.node && sight.isInView && !EndsTheSession(sight.node)).ToList();
        (Sight sight, Vector2 point)? chosen = null;
        for (var (attempt, found) = (0, 0); attempt < Tries && found < Candidates && controls.Count > 0; attempt++)
        {
            var sight = controls[m_Random.Next(controls.Count)];
            if (screen.Reach(sight) is not { } point) continue;

            found++;
            if (chosen is not { } best || TapsOn(sight) < TapsOn(best.sight)) chosen = (sight, point);
        }

        if (chosen is not var (target, at))
        {
            TapAnywhere();
            return;
        }

        MonkeyReport.Count(m_Taps, target.node.path);
        Note("tap", $"tap {target.text ?? target.node.path}");
        m_Game.Press(at);
    }

    private int TapsOn(Sight sight) => m_Taps.GetValueOrDefault(sight.node.path);

    private void TapAnywhere()
    {
        var point = AnyPoint();
        if (EndsTheSession(Sight.ControlOf(HitTest.At(point)))) point = -point;
        Note("tap anywhere", $"tap {Show(point)}");
        m_Game.Press(point);
    }

    private void Hold()
    {
        var (point, seconds) = (AnyPoint(), 0.5 + m_Random.NextDouble() * 1.5);
        Note("hold", $"hold {Show(point)} {seconds:0.0} s");
        m_Game.Press(point, seconds);
    }

    private void Drag()
    {
        var (from, to, rest) = (AnyPoint(), AnyPoint(), m_Random.NextDouble() * 0.4);
        Note("drag", $"drag {Show(from)} to {Show(to)}");
        m_Game.Drag(from, to, rest);
    }

    private void Wheel()
    {
        var (point, notches) = (AnyPoint(), m_Random.Next(-6, 7));
        Note("wheel", $"wheel {Show(point)} {notches}");
        m_Game.stage.input.MovePointer(point);
        m_Game.stage.input.Wheel(notches);
        m_Game.stage.input.LeaveWindow();
        m_Game.Frames(WheelFrames);
    }

    private void Escape()
    {
        Note("escape", "key Escape");
        m_Game.Key(nameof(Key.Escape));
    }

    /// <summary>Types into the field that has the keyboard, or first taps a field if one is in view.</summary>
    private void TypeText()
    {
        if (Input.selected?.Get<IKeyboardHandler>() == null)
        {
            var screen = new Screen();
            var field = screen.sights.Where(sight => sight.node.Get<IKeyboardHandler>() != null && sight.isInView)
                .Select(screen.Reach).FirstOrDefault(point => point != null);
            if (field is not { } point)
            {
                TapControl();
                return;
            }

            Note("tap field", $"tap the field at {Show(point)}");
            m_Game.Press(point);
            if (Input.selected?.Get<IKeyboardHandler>() == null) return;
        }

        var text = s_Texts[m_Random.Next(s_Texts.Length)];
        Note("type", $"type {text[..Math.Min(text.Length, 12)]}");
        m_Game.Type(text);
    }

    private void PressKey()
    {
        var (key, seconds) = (s_Keys[m_Random.Next(s_Keys.Length)], m_Random.Next(3) == 0 ? m_Random.NextDouble() * 2 : 0);
        Note("key", $"key {key}");
        m_Game.Key(key, seconds);
    }

    private void Rest()
    {
        var seconds = m_Random.Next(10) == 0 ? 15 : 0.1 + m_Random.NextDouble() * 3;
        Note("wait", $"wait {seconds:0.0} s");
        m_Game.Wait(seconds);
    }

    /// <summary>The wall clock jumps, as when the game is left in the background; the game's own time does not.</summary>
    private void JumpClock()
    {
        var seconds = s_ClockJumps[m_Random.Next(s_ClockJumps.Length)];
        Note("clock", $"clock +{seconds} s");
        m_Game.Clock(seconds);
        m_Game.Wait(2);
    }

    /// <summary>
    /// Signing out leaves the record that the run began with for a new one, so the monkey leaves these alone; the ways
    /// to sign out have scenarios of their own.
    /// </summary>
    private static bool EndsTheSession(Node? control) =>
        control != null && (control.name is "Logout" or "SwitchKivo" || Sight.TextOf(control) is "登出" or "退出登录"
            || control.Subtree().Any(node => Sight.TextOf(node) is "登出" or "退出登录"));

    private Vector2 AnyPoint() =>
        Stage.PictureToCanvas(new Vector2(m_Random.Next(Stage.Width), m_Random.Next(Stage.Height)));

    private static string Show(Vector2 canvasPoint)
    {
        var point = Stage.CanvasToPicture(canvasPoint);
        return $"{point.X:0},{point.Y:0}";
    }

    /// <summary>After a fault in the middle of an input, nothing stays pressed.</summary>
    private void LetGo()
    {
        var input = m_Game.stage.input;
        if (Input.isPointerHeld) input.ReleasePointer(Input.pointer.position);
        foreach (var key in Enum.GetValues<Key>().Where(Input.IsHeld)) input.ReleaseKey(key);
        input.LeaveWindow();
    }
}
