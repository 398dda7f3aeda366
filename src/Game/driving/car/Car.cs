namespace Frostline.Game;

/// <summary>The snow crawler that the player steers.</summary>
public sealed partial class Car : Component
{
    public bool isMoveable { get; set; } = true;
}
