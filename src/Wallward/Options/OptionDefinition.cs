namespace Wallward.Host.Options;

/// <summary>One command-line option: its name, the name of its value (null for a flag), its help line and what it sets.</summary>
public sealed class OptionDefinition
{
    public string Name { get; }
    public string ValueName { get; }
    public string Help { get; }
    public Action<HostOptions, string> Apply { get; }

    public bool TakesValue => ValueName != null;

    public OptionDefinition(string name, string valueName, string help, Action<HostOptions, string> apply)
    {
        Name = name;
        ValueName = valueName;
        Help = help;
        Apply = apply;
    }
}
