using Farmstead.Server.Bench;

return args.Length == 1 && args[0] is "sync" or "ranking"
    ? await (args[0] == "sync" ? SyncBench.RunAsync() : RankingBench.RunAsync())
    : Usage();

static int Usage()
{
    Console.Error.WriteLine("usage: dotnet run -c Release --project bench/Server.Bench -- sync|ranking");
    return 2;
}
