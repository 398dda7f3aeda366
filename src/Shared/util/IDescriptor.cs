namespace Frostline.Shared;

/// <summary>Something that a tooltip can name and describe. The client, which has the terms, supplies both texts.</summary>
public interface IDescriptor;
