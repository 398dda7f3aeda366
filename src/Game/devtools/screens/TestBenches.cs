namespace Frostline.Game;

/// <summary>Loads a sprite by address into one image or all, and lets every sprite of the shared cache go.</summary>
public sealed class TestAssetLoading : ImmediateGui
{
    public const string SpriteAddress = "Icon_Tool_01";

    public Node root { get; set; } = null!;

    public List<Image> images { get; } = [];

    protected override void Start() => images.AddRange(root.GetAllInChildren<Image>(includeInactive: true));

    protected override void OnGui()
    {
        if (Button("Load Single") && images.Count > 0) images[0].LoadSprite(SpriteAddress);
        if (Button("Load All"))
        {
            foreach (var image in images) image.LoadSprite(SpriteAddress);
        }

        if (Button("Release"))
        {
            foreach (var address in Assets.List<Sprite>()) Assets.Release<Sprite>(address);
        }
    }
}

/// <summary>Tries the mixer's tape speed and pitch at the battle's three speeds.</summary>
public sealed class TestAudioPitch : ImmediateGui
{
    /// <summary>The mixer's own name for what the bench calls "PitchRate".</summary>
    public const string PitchRate = PitchMixer.PitchShift;

    protected override void OnGui()
    {
        var mixer = Audio.pitchMixer;
        if (Button("X1"))
        {
            mixer.SetFloat(PitchMixer.Pitch, 5f / 6);
            mixer.SetFloat(PitchRate, 1);
        }

        if (Button("X2"))
        {
            mixer.SetFloat(PitchMixer.Pitch, 5f / 6);
            mixer.SetFloat(PitchRate, 5f / 6);
        }

        if (Button("X5")) mixer.SetFloat(PitchRate, 2f / 3);
    }
}

/// <summary>Drives at once, in the mode it is given; without a signed-in player, on a blank record of its own.</summary>
public sealed class TestDrive : Component
{
    public DrivingGameMode gameMode { get; init; }

    protected override void Start()
    {
        if (!GameData.isLoaded) GameData.LoadCurrent(new GameData());
        DrivingGameManager.StartGame(gameMode).Forget();
    }
}

/// <summary>Floats a red text straight up from the target, or a green one off to a side.</summary>
public sealed class TestFloatingText : ImmediateGui
{
    public const float Height = 80;

    public Node target { get; set; } = null!;

    protected override void OnGui()
    {
        if (Button("Create")) FloatingText.Create(target, Theme.danger, Height).Show("Test");
        if (Button("CreateWithRandomDirection")) FloatingText.CreateWithRandomDirection(target, Theme.success, Height).Show("Test");
    }
}
