/*
 * Starts SaveBench when the arguments ask for it, and otherwise prints the usage and returns 2.
 */
using Farmstead.Game.Bench;

// With more than one argument, the last must be `save`.
return args.Length > 0 && (args[0] == "save" || args[0] == "--bench") && (args.Length == 1 || args[^1] == "save")
    ? SaveBench.Run()
    : Usage();

static int Usage()
{
    Console.Error.WriteLine("usage: dotnet run -c Release --project bench/Game.Bench -- save");
    return 2;
}
