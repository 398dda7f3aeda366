namespace Frostline.Dev;

/// <summary>The constraints on one area of the content. Every implementation in this project is found by reflection.</summary>
public interface IContentCheck
{
    void Run(CheckReport report);
}
