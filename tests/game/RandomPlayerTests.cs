using System.Globalization;
using Pomelune.Engine;
using Pomelune.Model;
using Pomelune.Tests.Game.Screens;

namespace Pomelune.Tests.Game;

/// <summary>
/// A random player on each screen size, restarting the game over the same data folder between laps. The suite plays
/// a few game minutes on one seed per size. For the long form, set POMELUNE_RANDOM_SEEDS to a seed list or range
/// ("1-40") and POMELUNE_RANDOM_MINUTES to the game minutes for each seed, then run these tests alone:
/// POMELUNE_RANDOM_LOG names a file that gets a line for each lap.
/// <c>POMELUNE_RANDOM_SEEDS=1 POMELUNE_RANDOM_MINUTES=30 dotnet test -c Release --filter FullyQualifiedName~RandomPlayerTests</c>.
/// Every lap loads a fresh copy of the game's assemblies that stays loaded, so a long run takes one seed a process.
/// </summary>
public class RandomPlayerTests
{
    private const float HomeSeconds = 180;

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2400)]
    [InlineData(1536, 2048)]
    public void A_random_player_finds_no_exception_no_lost_diamonds_no_skipped_level_no_dead_end_and_no_growth(int width, int height)
    {
        foreach (var seed in Seeds())
        {
            PlayOneSeed(width, height, seed, Minutes() * 60);
        }
    }

    private static void PlayOneSeed(int width, int height, int seed, float seconds)
    {
        using var data = new TempFolder();
        var random = new Random(seed * 7919 + width + height);
        var saved = new List<int>();
        var counts = new List<(Dictionary<string, int> Nodes, int Tweens, int Listeners)>();
        for (var (lap, played) = (1, 0f); played < seconds; lap++)
        {
            var lapSeconds = Math.Min(seconds - played, 60 + random.Next(240));
            var where = $"{width}x{height} seed {seed} lap {lap}";
            var lapSeed = random.Next();
            Sandbox.WithEngine(data, host => PlayLap(host, (width, height), new Random(lapSeed), where, lapSeconds, saved, counts));
            played += lapSeconds;
        }

        CheckNoGrowth(counts, $"{width}x{height} seed {seed}");
    }

    private static void PlayLap(TestHost host, (int Width, int Height) size, Random random, string where, float seconds,
        List<int> saved, List<(Dictionary<string, int>, int, int)> counts)
    {
        (host.ScreenWidth, host.ScreenHeight) = size;
        host.Random = new Random(random.Next());
        Home.Reach(host);
        if (saved is [var level, var diamonds])
        {
            Assert.True((level, diamonds) == (PlayerData.Level, PlayerData.Diamond),
                $"{where}: the restart read level {PlayerData.Level} and {PlayerData.Diamond} diamonds, not the saved {level} and {diamonds}.");
        }

        // Several rounds in one run, each back to the home screen, where what the scene holds is counted.
        var player = new RandomPlayer(host, random, where);
        var rounds = random.Next(1, 4);
        for (var round = 0; round < rounds; round++)
        {
            player.Play(seconds / rounds);
            if (player.GoHome(HomeSeconds))
            {
                host.Wait(2);
                counts.Add(RandomPlayer.Counts());
            }
        }

        // Leaving the game takes the focus first, which is when it saves.
        Runtime.SetFocus(false);
        host.Step();
        saved.Clear();
        saved.AddRange([PlayerData.Level, PlayerData.Diamond]);
        if (Environment.GetEnvironmentVariable("POMELUNE_RANDOM_LOG") is { Length: > 0 } log)
        {
            File.AppendAllText(log, $"{where}: {seconds:0} s, level {PlayerData.Level}, {PlayerData.Diamond} diamonds, album {PlayerData.SavePhotoStr.Count}, home nodes {(counts.Count > 0 ? counts[^1].Item1.Values.Sum() : 0)} {string.Join(",", RandomPlayer.OpenScreens())}\n");
        }
    }

    /// <summary>
    /// Later laps may fill pools and kept screens up to the sizes that the first laps needed, but never past them for
    /// good. One that the first laps never made is made later at its first use, which is not growth.
    /// </summary>
    private static void CheckNoGrowth(List<(Dictionary<string, int> Nodes, int Tweens, int Listeners)> counts, string where)
    {
        if (counts.Count < 3)
        {
            return;
        }

        var early = counts.Take(counts.Count / 2 + 1).ToList();
        var late = counts.Skip(counts.Count / 2 + 1).ToList();
        var grown = counts.SelectMany(c => c.Nodes.Keys).Distinct()
            .Where(key => early.Any(c => c.Nodes.ContainsKey(key)) && late.Min(c => c.Nodes.GetValueOrDefault(key)) > early.Max(c => c.Nodes.GetValueOrDefault(key)))
            .Select(key => $"{key} {string.Join(" ", counts.Select(c => c.Nodes.GetValueOrDefault(key)))}").ToList();
        Assert.True(grown.Count == 0, $"{where}: the scene grew: {string.Join(", ", grown)}.");
        Assert.True(late.Min(c => c.Tweens) <= early.Max(c => c.Tweens), $"{where}: live tweens grew: {string.Join(" ", counts.Select(c => c.Tweens))}.");
        Assert.True(late.Min(c => c.Listeners) <= early.Max(c => c.Listeners), $"{where}: listeners grew: {string.Join(" ", counts.Select(c => c.Listeners))}.");
    }

    private static IEnumerable<int> Seeds()
    {
        var text = Environment.GetEnvironmentVariable("POMELUNE_RANDOM_SEEDS") ?? "1";
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var range = part.Split('-');
            var first = int.Parse(range[0], CultureInfo.InvariantCulture);
            var last = range.Length > 1 ? int.Parse(range[1], CultureInfo.InvariantCulture) : first;
            for (var seed = first; seed <= last; seed++)
            {
                yield return seed;
            }
        }
    }

    private static float Minutes() =>
        float.Parse(Environment.GetEnvironmentVariable("POMELUNE_RANDOM_MINUTES") ?? "3", CultureInfo.InvariantCulture);
}
