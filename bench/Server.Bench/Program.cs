/*
 * Passes its single argument to the matching bench and returns that bench's exit code; anything
 * else prints the usage and returns 2.
 */
using Farmstead.Server.Bench;

// WriteBench picks its cases from the same word; `writes` runs both.
return args.Length == 1 ? args[0] switch
{
    "sync" or "cloud" or "writes" => await WriteBench.RunAsync(args[0]),
    "load" => await LoadBench.RunAsync(),
    "ranking" => await RankingBench.RunAsync(),
    _ => Usage(),
} : Usage();

static int Usage()
{
    Console.Error.WriteLine("usage: dotnet run -c Release --project bench/Server.Bench -- writes|sync|cloud|load|ranking");
    return 2;
}
