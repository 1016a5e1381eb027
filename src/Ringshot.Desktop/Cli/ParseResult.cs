namespace Ringshot.Desktop.Cli;

/// <summary>Either the command to run or a one-line error naming the argument at fault.</summary>
public sealed record ParseResult
{
    private ParseResult(Command? command, string? error)
    {
        Command = command;
        Error = error;
    }

    public Command? Command { get; }

    public string? Error { get; }

    public static ParseResult Success(Command command) => new(command, null);

    public static ParseResult Failure(string error) => new(null, error);
}
