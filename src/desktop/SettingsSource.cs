using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Configuration.EnvironmentVariables;
using Pomelune.Engine;

namespace Pomelune.Desktop;

/// <summary>
/// The settings as the player gave them: <see cref="FileName"/> beside the executable, then environment variables that
/// begin with <see cref="EnvironmentPrefix"/>, then <c>--Key=value</c> on the command line, each over the one before.
/// </summary>
public sealed class SettingsSource
{
    public const string FileName = "appsettings.json";

    /// <summary>In the variables' names "__" stands for ":", as in POMELUNE_Screen__Width.</summary>
    public const string EnvironmentPrefix = "POMELUNE_";

    /// <summary>What --help shows for the default of a secret.</summary>
    private const string SecretShown = "(secret)";

    private readonly IConfigurationRoot configuration;

    private SettingsSource(IConfigurationRoot configuration) => this.configuration = configuration;

    /// <exception cref="StartupException">The file or the command line cannot be read.</exception>
    public static SettingsSource Read(string[] args, string folder)
    {
        if (args.FirstOrDefault(arg => !arg.StartsWith("--", StringComparison.Ordinal) || !arg.Contains('=')) is { } stray)
        {
            throw new StartupException($"'{stray}' is not a setting; write --Key=value ({Program.Name} --help lists them)", StartupException.BadUsage);
        }

        try
        {
            return new SettingsSource(new ConfigurationBuilder()
                .AddJsonFile(Path.Join(folder, FileName), optional: true, reloadOnChange: false)
                .AddEnvironmentVariables(EnvironmentPrefix)
                .AddCommandLine(args)
                .Build());
        }
        catch (Exception failure) when (failure is FormatException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"the settings cannot be read: {OneLine(failure)}", StartupException.BadUsage);
        }
    }

    /// <summary>The value that the player gave, or null for the setting's default.</summary>
    public string? this[string key] => configuration[key];

    public string ValueOf(Setting setting) => this[setting.Key] ?? setting.Fallback;

    public T Get<T>(Setting setting) where T : struct => (T)ValueParser.Parse(ValueOf(setting), typeof(T));

    /// <summary>
    /// The first thing wrong with the settings: a value that its setting refuses, or a key that no setting has. Other
    /// tools share the environment, so an unknown key counts there only when it comes from the file or the command line.
    /// </summary>
    public string? FirstFault()
    {
        foreach (var (key, value) in configuration.AsEnumerable().Where(pair => pair.Value is not null).OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            var setting = Settings.Find(key);
            if (setting is not null && !setting.Accepts(value!))
            {
                return $"the setting {setting.Key} cannot be {(setting.Secret ? "what was given" : $"'{value}'")}: {setting.Help}";
            }

            if (setting is null && configuration.Providers.Any(given => given is not EnvironmentVariablesConfigurationProvider && given.TryGet(key, out _)))
            {
                return $"there is no setting '{key}' ({Program.Name} --help lists them)";
            }
        }

        return null;
    }

    /// <summary>The text of --help: every setting with its default.</summary>
    public static string Help()
    {
        var settings = Settings.All.OrderBy(setting => setting.Key, StringComparer.Ordinal).ToList();
        var shown = settings.Select(setting => (Pair: $"{setting.Key}={(setting.Secret ? SecretShown : setting.Fallback)}", setting.Help)).ToList();
        var width = shown.Max(setting => setting.Pair.Length) + 4;
        var lines = shown.Select(setting => $"  --{setting.Pair.PadRight(width)} {setting.Help}");
        return $"""
            Usage: {Program.Name} [--Key=value ...]

            Settings, shown with their defaults. They are read from {FileName} beside the program, then from
            environment variables ({EnvironmentPrefix}Key, with __ for :), then from the command line.

            {string.Join(Environment.NewLine, lines)}
            """;
    }

    private static string OneLine(Exception failure) =>
        string.Join(" ", (failure.InnerException?.Message ?? failure.Message).Split('\n', StringSplitOptions.TrimEntries));
}
