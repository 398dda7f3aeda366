namespace Frostline.Shared;

/// <summary>A hero's sex.</summary>
public enum Sex
{
    [KeyText("男")] Male = 0,
    [KeyText("女")] Female = 1,
}
