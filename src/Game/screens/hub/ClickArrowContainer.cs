/*
 * Folds a group of buttons open and shut by animating its vertical scale between 0 and 1. Awake
 * hooks up the arrow button and Start puts the group in its folded state; from then on each click
 * reverses isExpanded and starts a fold.
 */
namespace Frostline.Game;

/// <summary>A column of buttons that folds away behind an arrow.</summary>
public sealed class ClickArrowContainer(Button button, Node subButtonContainer, Node arrowGraphic) : Component
{
    private const float FoldSeconds = 0.25f;

    public bool isExpanded { get; private set; }

    public Button arrowButton => button;

    /// <summary>A button of the group by its name, or by a path of names below it.</summary>
    public Node? FindDropdownItem(string name) => subButtonContainer.Find(name);

    protected override void Awake()
    {
        button.OnClick += OnButtonClick;
        Flip(false);
    }

    protected override void Start()
    {
        subButtonContainer.scale = new Vector2(1, 0);
        subButtonContainer.SetActive(false);
    }

    private void OnButtonClick()
    {
        // Stops a fold still under way. The new one reads the current scale, so a click at 0.4
        // carries on from 0.4 without a jump.
        subButtonContainer.KillTweens();
        isExpanded = !isExpanded;
        if (isExpanded)
        {
            // The group must be active before it grows, while folding deactivates it only at the
            // end, so that both movements are seen.
            subButtonContainer.SetActive(true);
            Fold(1).OnComplete(() => Flip(true));
        }
        else
        {
            Fold(0).OnComplete(() =>
            {
                Flip(false);
                subButtonContainer.SetActive(false);
            });
        }
    }

    private ValueTween Fold(float to) =>
        Tweens.Value(subButtonContainer, () => subButtonContainer.scale.Y, y => subButtonContainer.scale = new Vector2(1, y), to,
            FoldSeconds);

    private void Flip(bool flipped) => arrowGraphic.scale = new Vector2(1, flipped ? -1 : 1);
}
