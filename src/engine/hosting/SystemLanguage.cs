namespace Pomelune.Engine.Hosting;

/// <summary>The languages that a device can report. The numbers are stored in game data, so new members go last.</summary>
public enum SystemLanguage
{
    Unknown,
    English,
    German,
    Spanish,
    French,
    Portuguese,
    Russian,
    Italian,
    Dutch,
    Polish,
    Turkish,
    Ukrainian,
    Arabic,
    Chinese,
    Japanese,
    Korean,
}
