namespace Frostline.Game;

/// <summary>The emoji that a player can put into a chat line.</summary>
public sealed class EmojiPanel : UISubPanelLimitedBase<ChatPanel>
{
    /// <summary>The sheet is drawn in content/art as Emoji_0 and onwards; a line may only name these.</summary>
    public const int EmojiCount = 12;

    private const int Columns = 6;

    /// <summary>An emoji cell and the gap after it.</summary>
    private const float CellPitch = 96;

    /// <summary>Just over the chat's input row, which stays in view.</summary>
    private const float AboveInput = 272;

    private readonly List<EmojiItem> m_EmojiItems = [];
    private Node m_Grid = null!;

    public InputField chatInput => parentPanel.input;

    public static string SpriteOf(uint index) => $"Emoji_{index}";

    /// <summary>Appends the emoji and closes.</summary>
    public void Insert(uint index)
    {
        chatInput.text += ChatMarkup.Emoji((int)index);
        Hide();
    }

    protected override void OnShow()
    {
        FitBesideChannels();
        if (m_EmojiItems.Count > 0) return;

        for (uint index = 0; index < EmojiCount; index++)
        {
            var item = Make<EmojiItem>();
            m_Grid.AddChild(item);
            item.Load(index, this);
            m_EmojiItems.Add(item);
        }
    }

    /// <summary>With the channel column open the sheet moves into the message area beside it, one column fewer.</summary>
    private void FitBesideChannels()
    {
        var beside = parentPanel.channelSelector.isShow;
        var columns = beside ? Columns - 1 : Columns;
        m_Grid.width = columns * CellPitch + Space.m * 2;
        m_Grid.anchoredPosition = new Vector2(beside ? ChannelSelector.Width / 2 : 0, AboveInput);
    }

    protected override SceneObject Layout() =>
        Stack(
                Swatch(Color.clear).Fill().Blocking().Tappable(Hide).Named("Outside"),
                (m_Grid = Flow(Space.s).Justified(Justify.Center).Padding(Space.m).Width(Columns * CellPitch + Space.m * 2)
                        .Framed("Frame_Card").Blocking().Named("Emojis"))
                    .Anchor(Anchors.bottom, 0, AboveInput))
            .Fill();
}
