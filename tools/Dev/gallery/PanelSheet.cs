/*
 * Builds a fresh tour on each draw and passes its filtered stops to the gallery as pictures.
 */
namespace Frostline.Dev;

/// <summary>The pictures of the <see cref="PanelTour"/>.</summary>
internal sealed class PanelSheet : IGallerySheet
{
    public string name => "panels";

    public void Draw(Gallery gallery) =>
        new PanelTour(gallery.game).Run(gallery.filter, (picture, arrange) => gallery.Picture(picture, arrange));
}
