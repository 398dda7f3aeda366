namespace Frostline.Dev;

internal static class Program
{
    // TODO: dispatch the commands.
    private static int Main() => 0;
}
