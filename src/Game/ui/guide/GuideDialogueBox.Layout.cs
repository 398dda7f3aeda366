namespace Frostline.Game;

public sealed partial class GuideDialogueBox
{
    private const string DefaultPortrait = "Guide_Officer";
    private const float BoxBottom = Theme.BottomBarHeight + Space.l;
    private const float PortraitWidth = 150;
    private const float PortraitHeight = 180;

    /// <summary>Below the player's bar, which the campaign and its battles keep at the top.</summary>
    private const float RaisedBoxTop = 176;

    /// <summary>Above the strips of the main mission and the chat, which the hub keeps over its tabs.</summary>
    private const float AboveStripsBottom = Theme.BottomBarHeight + 96 + Space.m;

    private Label m_SpeakerLabel = null!;
    private Label m_TextLabel = null!;
    private Image m_Portrait = null!;
    private Node m_ChoiceList = null!;
    private Label m_ContinueHint = null!;
    private CanvasGroup m_CanvasGroup = null!;
    private Node m_Box = null!;

    protected override SceneObject Layout()
    {
        var box = m_Box = Card(
                Row(Space.m,
                    m_Portrait = Picture(DefaultPortrait, PortraitWidth, PortraitHeight).Named("Portrait"),
                    Column(Space.s,
                        m_SpeakerLabel = Heading().Tinted(Theme.gold).OneLine().Named("Speaker"),
                        m_TextLabel = Body().FontSize(26).LineHeight(1.5f).Plain().Named("Line").MinHeight(110)).Grow())
                    .AlignItems(Align.Start),
                m_ChoiceList = Column(Space.s).AlignItems(Align.Center).Named("Choices"),
                (m_ContinueHint = Caption("点击继续").Tinted(Theme.ice)).AlignSelf(Align.End).Named("Continue"))
            .Padding(Space.l, Space.m).Width(Stage.Width - 2 * Space.m).Named("Box").node;

        var root = Stack(
                Swatch(Theme.scrim.WithAlpha(0.35f)).Fill().Blocking().Named("Scrim"),
                box.Anchor(Anchors.bottom, 0, BoxBottom))
            .Fill();
        m_CanvasGroup = root.Add(new CanvasGroup());
        return root;
    }

    /// <summary>Where the box stands clear of the controls that a player goes on using while a guide only advises.</summary>
    private enum Place
    {
        Bottom,
        AboveStrips,
        Top,
    }

    private void PlaceBox(Place place)
    {
        if (place == Place.Top) m_Box.Anchor(Anchors.top, 0, -RaisedBoxTop);
        else m_Box.Anchor(Anchors.bottom, 0, place == Place.AboveStrips ? AboveStripsBottom : BoxBottom);
    }
}
