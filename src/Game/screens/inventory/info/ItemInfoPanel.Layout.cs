/*
 * Builds the popup once, with the use-count area and all four action buttons in place, and fills
 * the fields that the refresh methods write to. Nothing is chosen here: OnAwake hides the sell
 * button, and RefreshStatus or SetData shows the rest by mode.
 */
namespace Frostline.Game;

public sealed partial class ItemInfoPanel
{
    protected override Node Layout() =>
        Popup("物品详情".Translate(), HideSelf,
            Face(),
            m_SliderArea = Column(Space.s,
                Row(Space.s, Caption("使用数量".Translate()).Grow(), m_SliderLabel = Body().Bold()),
                m_Slider = Stepper(value => OnSliderChange(value), withSlider: true),
                m_PropCount = Caption().Centered()).Padding(Space.m).Framed("Frame_Round", Theme.ice.WithAlpha(0.06f))
                .Named("SliderArea"),
            Actions(
                m_SellAllButton = SecondaryButton("全部出售".Translate(), SellAll).Named("SellAll"),
                BuyButton(),
                m_UseBtn = PrimaryButton("使用".Translate(), OnUseBtnClick).Named("Use"),
                m_ConfirmButton = PrimaryButton("确定".Translate(), HideSelf).Named("Confirm")));
}
