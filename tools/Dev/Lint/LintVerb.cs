namespace ClearToBoard.Dev;

/// <summary>One family of content rules. Every class that implements this is found at start.</summary>
public interface ILintCheck
{
    /// <returns>One line for each broken rule, naming the file, the record and the rule.</returns>
    IEnumerable<string> Problems();
}

public sealed class LintVerb : IVerb
{
    public string Name => "lint";

    public string Usage => "[--only CHECK]  loads all content and checks what the code relies on";

    public int Run(Options options)
    {
        var only = options.Text("only") ?? "";
        var problems = 0;
        foreach (var check in Discovery.All<ILintCheck>())
        {
            if (!check.GetType().Name.StartsWith(only, StringComparison.OrdinalIgnoreCase))
                continue;
            foreach (var problem in check.Problems())
            {
                Console.WriteLine(problem);
                problems++;
            }
        }

        Console.WriteLine($"lint: {problems} problems");
        return problems == 0 ? 0 : 1;
    }
}
