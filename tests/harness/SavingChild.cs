using System.Globalization;
using Pomelune.Engine;
using Pomelune.Engine.Storage;
using Pomelune.Model;
using Pomelune.Tests.Game.Screens;

namespace Pomelune.Tests.Harness;

/// <summary>
/// The suite run as a program: the game on the headless host over a data folder, saving as fast as it can until it is
/// killed. It starts as a player's game does, through the loading screen, and says what it read; then each round
/// changes the profile and a preference, loses and regains the focus, which is when the game saves, and says which
/// round has reached the disk.
/// </summary>
public static class SavingChild
{
    public const string Verb = "save-until-killed";

    /// <summary>The preference that each round sets beside the profile.</summary>
    public const string RoundKey = "saving_round";

    public const string ReadLine = "read";

    private const string BulkKey = "saving_bulk";
    private const int BulkEntries = 20_000;
    private const int BulkFrom = 1_000;

    public const string SavedLine = "saved";
    public const string ExceptionLine = "exception";

    public static int Main(string[] args)
    {
        if (args is not [Verb, var dataFolder])
        {
            Console.Error.WriteLine($"usage: {Verb} DATA_FOLDER");
            return 2;
        }

        WithEngine(dataFolder, Sandbox.ContentFolder, host =>
        {
            Home.Reach(host);
            foreach (var exception in host.TakeExceptions())
            {
                Console.WriteLine($"{ExceptionLine} {exception.ReplaceLineEndings(" ")}");
            }

            // Large files take long enough to write that a kill often lands inside one.
            for (var level = 0; level < BulkEntries; level++)
            {
                PlayerData.SavePhotoStr.TryAdd(level + BulkFrom, "1001_2_3_4_5_6_7_8_9_10_11_12_13_14_15_16");
            }

            Preferences.SetString(BulkKey, new string('x', BulkEntries * 40));
            var round = PlayerData.Diamond;
            Say(ReadLine, round, Preferences.GetInt(RoundKey, -1));
            while (true)
            {
                round++;
                PlayerData.Diamond = round;
                Preferences.SetInt(RoundKey, round);
                Runtime.SetFocus(false);
                Runtime.SetFocus(true);
                Say(SavedLine, round, round);
            }
        });
        return 0;
    }

    private static void Say(string what, int diamonds, int preference) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what} {diamonds} {preference}"));
}
