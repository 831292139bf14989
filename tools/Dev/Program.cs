/*
 * Starts the tool: the first argument picks a verb, the rest become its options, and the verb's
 * result is the exit code. An unknown verb or a usage error gives 2, while other exceptions are
 * not caught here.
 */
namespace ClearToBoard.Dev;

internal static class Program
{
    private static int Main(string[] args)
    {
        ClearToBoard.Desktop.NativeHeap.Tune();
        var verbs = Discovery.All<IVerb>();
        if (verbs.Find(verb => verb.Name == args.FirstOrDefault()) is not { } chosen)
        {
            Console.Error.WriteLine("usage: ./dev VERB [options]");
            foreach (var verb in verbs)
                Console.Error.WriteLine($"  {verb.Name,-9}{verb.Usage}");
            return 2;
        }

        try
        {
            return chosen.Run(new Options(args[1..]));
        }
        catch (UsageException problem)
        {
            Console.Error.WriteLine($"./dev {chosen.Name}: {problem.Message}");
            return 2;
        }
    }
}
