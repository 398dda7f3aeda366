namespace Frostline.Game;

/// <summary>
/// The reels that spin while a hire or a collection is drawn: three columns of hero badges behind the glass of a supply
/// crate. It covers the whole screen, so nothing else is tapped meanwhile, and lasts at least its minimum duration.
/// </summary>
public sealed partial class DrawHeroPanel : UIPanelBase
{
    public const int COL_NUM = 3;
    public const int COL_ITEM_NUM = 4;

    public float maxSpeed = 40;
    public float minSpeed = 20;
    public float spacing = 10;

    /// <summary>The badges that can roll past, and the weight of each, in the same order.</summary>
    public string[] iconSps =
        [.. GameDefine.BASE_CAREERS.Select(career => $"Icon_Career_Class_{career.keyText}"), "Icon_招募券"];

    public int[] iconNums = [.. GameDefine.BASE_CAREERS.Select(_ => 3), 1];

    private readonly DrawHeroData[,] m_ChidsDatas = new DrawHeroData[COL_NUM, COL_ITEM_NUM];
    private readonly float[] m_Speeds = [20, 20, 20];
    private float m_TotalShowTime;
    private float m_BeginAnchorY;
    private float m_EndAnchorY;
    private bool m_IsPlaying;
    private float m_MinDuration = 1;

    public override UILayer layer => UILayer.Popup;

    public bool isPlaying => m_IsPlaying;

    /// <summary>
    /// Shows the reels and starts them. An earlier draw's reels or result that are still on the way out are let go first:
    /// a panel that is hiding is answered as it stands, so the reels would not turn and the new result would land in
    /// the closing window, whose heroes would then never join.
    /// </summary>
    public static async Task<DrawHeroPanel?> PlayAsync(float minDuration)
    {
        await Wait.While(() => UIManager.IsPanelShow<DrawHeroPanel>() || UIManager.IsPanelShow<DrawHeroInfoPanel>()
            || UIManager.IsPanelShow<DrawMultiHeroInfoPanel>());
        var reels = await UIManager.ShowAsync<DrawHeroPanel>();
        reels?.BeginPlay(minDuration);
        return reels;
    }

    public void BeginPlay(float minDuration)
    {
        m_MinDuration = minDuration;
        m_IsPlaying = true;
        PlayGlow();
    }

    /// <summary>
    /// Completes once the minimum duration has been played, then hides the reels. Reels released by a change of scene
    /// play no more, and let the hire that waits on them carry on at once.
    /// </summary>
    public async Task EndPlayAsync()
    {
        while (m_TotalShowTime < m_MinDuration && this.IsAlive()) await Wait.NextFrame();

        m_IsPlaying = false;
        if (this.IsAlive()) UIManager.Hide(this);
    }

    public void ForceEndPlay() => m_TotalShowTime = m_MinDuration;

    /// <summary>The icon whose cumulative weight first passes <paramref name="roll"/>, or the last one.</summary>
    public static int PickIcon(IReadOnlyList<int> weights, int roll)
    {
        var passed = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            if (passed <= roll && roll < passed + weights[i]) return i;

            passed += weights[i];
        }

        return weights.Count - 1;
    }

    protected override void OnAwake()
    {
        var (w, h) = (m_Mask.size.X, m_Mask.size.Y);
        var a = (w - 2 * spacing) / COL_NUM;
        (m_BeginAnchorY, m_EndAnchorY) = (3 * h, -h);
        for (var j = 0; j < COL_NUM; j++)
        {
            for (var k = 0; k < COL_ITEM_NUM; k++)
            {
                var image = Picture(GetNewSprite(), a * 0.7f).At(0, 0);
                var cell = Stack(Swatch(Theme.raised, 16).Fill(6), image).Named($"[{j},{k}]").Size(a, h).At(0, 0);
                m_Mask.AddChild(cell.node);
                cell.node.anchoredPosition = new Vector2((a + spacing) * (j - 1), 3 * h + h * k);
                m_ChidsDatas[j, k] = new DrawHeroData(cell.node, image);
            }
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        for (var j = 0; j < COL_NUM; j++) m_Speeds[j] = Rng.Range(minSpeed, maxSpeed);
        m_TotalShowTime = 0;
    }

    protected override void Update()
    {
        if (!m_IsPlaying) return;

        for (var j = 0; j < COL_NUM; j++)
        {
            var speed = m_Speeds[j];
            for (var k = 0; k < COL_ITEM_NUM; k++)
            {
                var (rt, image) = m_ChidsDatas[j, k];
                var y = rt.anchoredPosition.Y;
                if (y - speed < m_EndAnchorY)
                {
                    rt.anchoredPosition = rt.anchoredPosition with { Y = m_BeginAnchorY };
                    image.sprite = Assets.Sprite(GetNewSprite());
                }
                else
                {
                    rt.anchoredPosition = rt.anchoredPosition with { Y = y - speed };
                }
            }
        }

        m_TotalShowTime += Time.deltaTime;
    }

    private string GetNewSprite()
    {
        var sum = iconNums.Sum();
        return iconSps[PickIcon(iconNums, sum < 1 ? 0 : Rng.Range(0, sum))];
    }

    private readonly record struct DrawHeroData(Node rt, Image image);
}
