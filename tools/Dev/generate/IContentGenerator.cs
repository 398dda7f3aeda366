namespace Frostline.Dev;

/// <summary>Makes content files that are too long and regular to write by hand. Found by reflection.</summary>
public interface IContentGenerator
{
    IEnumerable<GeneratedFile> Generate();
}
