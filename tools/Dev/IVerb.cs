namespace ClearToBoard.Dev;

/// <summary>One verb of <c>./dev</c>. Every class that implements this is found at start.</summary>
public interface IVerb
{
    string Name { get; }

    /// <summary>The options and what the verb does, in one line.</summary>
    string Usage { get; }

    /// <returns>The exit code.</returns>
    int Run(Options options);
}
