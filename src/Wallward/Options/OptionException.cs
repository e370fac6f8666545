namespace Wallward.Host.Options;

/// <summary>A command line the host cannot run with; the message is shown to the user as it is.</summary>
public sealed class OptionException : Exception
{
    public OptionException(string message) : base(message) { }
}
