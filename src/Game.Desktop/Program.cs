namespace Farmstead.Desktop;

/// <summary>The desktop game's entry point.</summary>
public static class Program
{
    public static int Main(string[] args) => DesktopApp.Run(args, Console.Out, Console.Error);
}
