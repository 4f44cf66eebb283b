/*
 * Tests how SpinePeoPleItem shows a character: garments, skin colour, animations, glow, grey tint,
 * locks and the saved outfit. Each test starts from Dressed, which loads the stage, fills the
 * outfit data and then dresses the body from it. The tests act through the character's methods and
 * read back the skeleton's slots, the outfit dictionary or the animation track. Where a test must
 * decide which slots a garment names, GarmentFixture supplies a made-up one, which has to be added
 * before it is worn.
 */
using Pomelune.Engine;
using Pomelune.Engine.Audio;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Skeletons;
using Pomelune.Foundation;
using Pomelune.Model;
using Pomelune.Tables;
using QO;

namespace Pomelune.Tests.Model;

public class CharacterTests
{
    private const int Body = 1690101;
    private const int MainPeople = DressData.MainPeopleId;
    private const int Idle = 88;
    private const int Wave = 2;
    private const int Twirl = 3;
    /// <summary>
    /// GarmentFixture files its skeleton in the screen manager's SpineDic under this id, so TakeOn
    /// finds whatever the running test has put there.
    /// </summary>
    private const int Garment = 990001;

    /// <summary>A character of the main row, dressed, on a stage.</summary>
    private static SpinePeoPleItem Dressed()
    {
        var manager = Stage.Loaded();
        var character = new SpinePeoPleItem(new Node("Stage", manager.Node), Body);
        character.InitData(MainPeople, -1);
        character.DressBody();
        return character;
    }

    /// <summary>
    /// Gives a snapshot that later dressing does not alter, with null for an empty slot. It keeps
    /// the attachment references, so Assert.Same can tell an untouched slot from one refilled with
    /// an equal-looking attachment.
    /// </summary>
    private static Dictionary<string, Attachment?> Shown(SpinePeoPleItem character) =>
        character._Skeleton.Slots.ToDictionary(slot => slot.Data.Name, slot => slot.Attachment);

    [Fact]
    public void Wearing_replaces_only_the_slots_that_the_garment_names_and_skips_those_the_character_lacks() => WithEngine(_ =>
    {
        var character = Dressed();
        var before = Shown(character);
        // Makes sure that the character wears something at the start, as comparing empty slots
        // would prove little.
        Assert.NotNull(before["pantsL"] ?? before["skirt"] ?? before["top"]);
        // Fills pantsL so that a null afterwards can only come from the garment; the snapshot is
        // then taken again to include the marker.
        character._Skeleton.FindSlot("pantsL")!.Attachment = GarmentFixture.Marker("old");
        before = Shown(character);
        // The trailing "-" names pantsL without an attachment, which must empty the slot, while
        // tailOfNoOne is a slot that the character's skeleton does not have.
        GarmentFixture.Add(Garment, "skirt", "pantsL-", "tailOfNoOne");

        character.TakeOn(Garment, false);

        var after = Shown(character);
        Assert.Equal("skirt", after["skirt"]?.Name);
        Assert.Null(after["pantsL"]);
        Assert.All(after.Where(slot => slot.Key is not ("skirt" or "pantsL")), slot => Assert.Same(before[slot.Key], slot.Value));
    });

    [Theory]
    [InlineData("skirt", "pantsR pantsL")]
    [InlineData("pantsR", "skirt")]
    [InlineData("headwear", "headwearback")]
    [InlineData("lsts_armL_up", "lsts_armL_down lsts_armR_down")]
    [InlineData("shirt", "")]
    public void Taking_off_clears_the_garments_slots_and_those_that_go_with_them(string named, string alsoCleared) => WithEngine(_ =>
    {
        var character = Dressed();
        string[] involved = ["skirt", "pantsR", "pantsL", "headwear", "headwearback", "lsts_armL_up", "lsts_armL_down", "lsts_armR_down", "shirt", "collar"];
        // Every candidate slot is filled first, so an empty one at the end was really cleared and
        // a filled one was really left alone.
        foreach (var slot in involved)
        {
            character._Skeleton.FindSlot(slot)!.Attachment = GarmentFixture.Marker("other garment");
        }

        GarmentFixture.Add(Garment, named);
        character.TakeOn(Garment, true);

        character.TakeOffForDress(Garment);

        // The row "skirt" with "pantsR pantsL" gives the set pantsR, pantsL, skirt. Removing empty
        // entries lets the "shirt" row, which has no companions, expect just its own slot.
        var cleared = alsoCleared.Split(' ', StringSplitOptions.RemoveEmptyEntries).Append(named).ToHashSet();
        Assert.All(involved, slot => Assert.Equal(cleared.Contains(slot), character._Skeleton.FindSlot(slot)!.Attachment is null));
        Assert.Equal(OutfitString.Empty, character.GetSpineDressData()[0]);
    });

    [Fact]
    public void A_skin_colour_tints_every_body_slot_and_lands_in_slot_one_while_garments_keep_their_colours() => WithEngine(_ =>
    {
        var character = Dressed();
        const int deep = 1690105;

        character.TakeOn(deep, true);

        // The expected tone comes from the constant table's row for the skin id, whose text needs
        // a "#" in front before it can be parsed.
        var tone = Color.Parse("#" + GlobalExcelData.constantExcelData.GetParam1(deep));
        var body = character.BodySlots.ToHashSet();
        // Assert.All passes on an empty collection, so one known body slot is checked for first.
        Assert.Contains(body, slot => slot.Data.Name == "handR21");
        Assert.All(body, slot => Assert.Equal(tone, slot.Color));
        Assert.All(character._Skeleton.Slots.Where(slot => !body.Contains(slot)), slot => Assert.Equal(Color.White, slot.Color));
        Assert.Equal(deep, character.GetSpineDressData()[OutfitString.SkinSlot]);
    });

    [Fact]
    public void A_one_shot_plays_only_over_the_default_and_returns_to_it() => WithEngine(host =>
    {
        var character = Dressed();
        var track = character._SkeletonGraphic.Track;
        // Keeps the track's entry itself, not just its name: the Assert.Same below then shows that
        // asking for the default while it plays is accepted without restarting it.
        var idle = track.Current;
        Assert.Equal(Row(Idle), idle!.Animation.Name);

        Assert.True(character.SetAnimation(Idle, true));
        Assert.Same(idle, track.Current);

        Assert.True(character.SetAnimation(Wave, false));
        Assert.Equal(Row(Wave), track.Current!.Animation.Name);
        Assert.False(character.SetAnimation(Twirl, false));
        Assert.Equal(Row(Wave), track.Current!.Animation.Name);

        // The refused Twirl left Wave on the track, so the duration read here is Wave's. Once the
        // default is back, the same Twirl request is accepted.
        host.WaitUntil(() => track.Current!.Animation.Name == Row(Idle), track.Current.Animation.Duration + 0.1f);
        Assert.True(character.SetAnimation(Twirl, false));
    });

    [Fact]
    public void An_animations_music_starts_even_when_the_one_shot_is_refused() => WithEngine(_ =>
    {
        var character = Dressed();
        // Needs a row with music, "-1" being excluded, that does not loop, because a one-shot is
        // what gets refused while Wave is playing. Its music is nevertheless expected to loop.
        var dance = GlobalExcelData.moveAnimeExcelData.items!.First(row => row.Music != "-1" && !row.IsLoop);
        character.SetAnimation(Wave, false);

        Assert.False(character.SetAnimation(dance.id, false));
        Assert.Contains(Mixer.Playing, source => source.Clip!.Name == dance.Music && source.Loop);
    });

    [Fact]
    public void The_glow_plays_once_for_a_second_and_a_half_however_often_it_is_asked_for() => WithEngine(host =>
    {
        var character = Dressed();
        var started = new List<string>();
        Mixer.Started += source => started.Add(source.Clip!.Name);

        character.PlayGuanghuan();
        host.Wait(1);
        // This second request comes 1 s into the glow. It must neither start the sound again nor
        // extend the glow, which still ends 1.5 s after the first request.
        character.PlayGuanghuan();

        Assert.Equal(["change_dressup"], started);
        Assert.True(character.effectpar.ActiveInScene);
        host.Wait(0.5f);
        Assert.False(character.effectpar.Active);
        character.PlayGuanghuan();
        Assert.Equal(2, started.Count);
    });

    /// <summary>
    /// With alpha 1 the half grey also reaches the badge's head and background; with 0.99 the
    /// skeleton takes the same tint but the badge does not.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.99f, false)]
    public void Only_the_losers_grey_greys_the_badge(float alpha, bool grey) => WithEngine(_ =>
    {
        var character = Dressed();

        character.SetColor(0.5f, 0.5f, 0.5f, alpha, false);

        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, alpha), character._SkeletonGraphic.Color);
        Assert.Equal(grey, character.CurRoleItem.head.Color == Color.Grey && character.CurRoleItem.bg.Color == Color.Grey);
    });

    [Fact]
    public void Clearing_the_outfit_data_and_dressing_again_shows_the_characters_own_outfit() => WithEngine(_ =>
    {
        var character = Dressed();
        var own = Shown(character);
        character.TakeOn(2005, true);
        character.TakeOn(5003, true);
        character.TakeOff(3001);

        // Clearing drops the changes made to the outfit data, and DressBody then has to fill the
        // slots again from the character's own outfit.
        character.ClearAllSlotData();
        character.DressBody();

        Assert.Equal(own, Shown(character));
    });

    [Fact]
    public void A_saved_main_outfit_keeps_a_taken_off_garments_slot_as_empty()
    {
        // Both engine runs share this folder, so the outfit saved in the first can be loaded in
        // the second.
        using var data = new TempFolder();
        WithEngine(data, _ =>
        {
            var character = Dressed();
            character.TakeOff(3001);
            DressData.Instance.SaveDressBody(character);
            LocalDataManager.Instance.SyncGlobleData();
        });

        WithEngine(data, _ =>
        {
            Stage.Loaded();
            // Key 3, the slot of garment 3001, must still be present with the empty value; if it
            // were missing, the indexer would throw.
            Assert.Equal(OutfitString.Empty, DressData.Instance.MainBodyDataDic![3]);
            Assert.Equal(7, DressData.Instance.MainBodyDataDic.Count);
        });
    }

    [Fact]
    public void Locks_and_hand_items_show_over_the_offered_garments() => WithEngine(_ =>
    {
        var character = Dressed();
        var lockLeft = character._Skeleton.FindSlot("lockL")!;

        // A second argument of 1 shows the left lock and records LeftLock under key 0 of the
        // outfit; 0 hides it again.
        character.ShowSuo(0, 1);
        Assert.NotNull(lockLeft.Attachment);
        Assert.Equal(SpinePeoPleItem.LeftLock, character.GetSpineDressData()[0]);
        character.ShowSuo(0, 0);
        Assert.Null(lockLeft.Attachment);

        character.TakeOnHands(2003, "iconR");
        Assert.NotNull(character._Skeleton.FindSlot("iconR")!.Attachment);
    });

    [Fact]
    public void A_garment_that_the_content_lacks_is_skipped_with_a_line_in_the_log() => WithEngine(host =>
    {
        var character = Dressed();
        var before = Shown(character);
        // Copies the entries, because the test later writes into the dictionary that this method
        // returns.
        var outfit = new Dictionary<int, int>(character.GetSpineDressData());

        character.TakeOn(424242, true);
        // Puts the unknown id straight into the outfit, so that DressBody meets it as well as
        // TakeOn. Key 2 and the hair slots are therefore left out of the comparisons below.
        character.GetSpineDressData()[2] = 424242;
        character.DressBody();

        Assert.Equal(outfit.Where(pair => pair.Key != 2), character.GetSpineDressData().Where(pair => pair.Key != 2));
        Assert.All(before.Where(slot => !slot.Key.StartsWith("hair", StringComparison.Ordinal)), slot => Assert.Same(slot.Value, Shown(character)[slot.Key]));
        Assert.Contains(host.Lines(LogLevel.Warning), line => line.Contains("424242"));
    });

    private static string Row(int id) => GlobalExcelData.moveAnimeExcelData.GetMoveAnimeID(id)!;
}
