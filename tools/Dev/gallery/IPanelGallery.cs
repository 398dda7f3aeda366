namespace Frostline.Dev;

/// <summary>A feature's word on how its panels are opened for the gallery and its test. Found by reflection.</summary>
public interface IPanelGallery
{
    void Add(PanelTour tour);
}
