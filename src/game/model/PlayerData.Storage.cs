/*
 * Moves the player profile between the static fields and the save store: GetData fills the fields,
 * and SaveData writes them back under the same keys. Three values are checked on the way in: a
 * level without a table row, a negative diamond balance and an icon without a sprite are each
 * replaced and logged. The checks and the new player's defaults read the tables, so those must be
 * loaded before GetData runs. LanguageIndex is only written here, because SetLanId reads it.
 */
using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Drawing;
using Pomelune.Foundation;
using Pomelune.Tables;

namespace Pomelune.Model;

public static partial class PlayerData
{
    private const char NewPlayerSeparator = '_';
    private const string PictureExtension = ".png";

    /// <summary>Loads the profile from the save file, each value with its default for a first start.</summary>
    public static void GetData()
    {
        // The save key is the field's own name, so renaming a field cuts it off from the value
        // already stored and the default is read instead.
        getdress = EaseUse.GetGlobleData(nameof(getdress), new Dictionary<int, bool>());
        OneGameNum = EaseUse.GetGlobleData(nameof(OneGameNum), 0);
        TwoGameNum = EaseUse.GetGlobleData(nameof(TwoGameNum), 0);
        SoundSwitch = EaseUse.GetGlobleData(nameof(SoundSwitch), true);
        MusicSwitch = EaseUse.GetGlobleData(nameof(MusicSwitch), true);
        UseCase = EaseUse.GetGlobleData(nameof(UseCase), new Dictionary<int, List<int>>());
        // The default argument is evaluated even when a balance is stored, so the constant must
        // parse as a whole number on every load, not just the first.
        Diamond = UnwrappedDiamonds(EaseUse.GetGlobleData(nameof(Diamond), ConstantInt(ConstantId.NewDiamonds)));
        Level = KnownLevel(EaseUse.GetGlobleData(nameof(Level), 1));
        Rank = EaseUse.GetGlobleData(nameof(Rank), StartRank);
        LastOneDressClick = EaseUse.GetGlobleData(nameof(LastOneDressClick), 0);
        SavePhotoStr = EaseUse.GetGlobleData(nameof(SavePhotoStr), new Dictionary<int, string>());
        // The default is true, so a first start also leaves the flag set, and SaveData may write
        // from then on.
        IsGuide = EaseUse.GetGlobleData(nameof(IsGuide), true);
        DressNub = EaseUse.GetGlobleData(nameof(DressNub), 0);
        SoundHelper.Ins.otherSoundEnable = SoundSwitch;
        SoundHelper.Ins.backSoundEnable = MusicSwitch;
        // The constant holds name and icon joined by "_": a text such as "Ann_3" would give the
        // name Ann and icon 3. Without the separator, reading part 1 throws.
        var newPlayer = (GlobalExcelData.constantExcelData.GetParam1(ConstantId.NewPlayer) ?? "").Split(NewPlayerSeparator);
        isshowgooddes = EaseUse.GetGlobleData(nameof(isshowgooddes), false);
        gametimes = EaseUse.GetGlobleData(nameof(gametimes), 0);
        guideindex = EaseUse.GetGlobleData(nameof(guideindex), 0);
        var defaultIcon = int.Parse(newPlayer[1], System.Globalization.CultureInfo.InvariantCulture);
        iconindex = KnownIcon(EaseUse.GetGlobleData(nameof(iconindex), defaultIcon), defaultIcon);
        name = EaseUse.GetGlobleData(nameof(name), newPlayer[0]);
    }

    /// <summary>Writes the profile into the save file's memory; nothing before the profile has been loaded.</summary>
    public static void SaveData()
    {
        // Until GetData has run, the fields hold only their initial values, such as level 1 and 0
        // diamonds, and writing them would replace the stored progress.
        if (!IsGuide)
        {
            return;
        }

        EaseUse.SetGlobleData(nameof(Diamond), Diamond);
        EaseUse.SetGlobleData(nameof(Level), Level);
        EaseUse.SetGlobleData(nameof(Rank), Rank);
        EaseUse.SetGlobleData(nameof(UseCase), UseCase);
        EaseUse.SetGlobleData(nameof(LanguageIndex), LanguageIndex);
        EaseUse.SetGlobleData(nameof(SoundSwitch), SoundSwitch);
        EaseUse.SetGlobleData(nameof(MusicSwitch), MusicSwitch);
        EaseUse.SetGlobleData(nameof(IsGuide), IsGuide);
        EaseUse.SetGlobleData(nameof(DressNub), DressNub);
        EaseUse.SetGlobleData(nameof(iconindex), iconindex);
        EaseUse.SetGlobleData(nameof(name), name);
        EaseUse.SetGlobleData(nameof(guideindex), guideindex);
        EaseUse.SetGlobleData(nameof(isshowgooddes), isshowgooddes);
        EaseUse.SetGlobleData(nameof(OneGameNum), OneGameNum);
        EaseUse.SetGlobleData(nameof(TwoGameNum), TwoGameNum);
        EaseUse.SetGlobleData(nameof(gametimes), gametimes);
        EaseUse.SetGlobleData(nameof(LastOneDressClick), LastOneDressClick);
        EaseUse.SetGlobleData(nameof(SavePhotoStr), SavePhotoStr);
        EaseUse.SetGlobleData(nameof(getdress), getdress);
    }

    /// <summary>A level the level table lacks, say from a build with more levels, would stop the level screen.</summary>
    private static int KnownLevel(int stored)
    {
        if (GlobalExcelData.pKLevelExcelData.GetPKLevelExcelItem(stored) is not null)
        {
            return stored;
        }

        Log.Warning($"The stored level {stored} is not in the level table; playing level 1.");
        return 1;
    }

    /// <summary>
    /// The game never spends below zero, so a negative stored balance is one that an older build let wrap round past
    /// the largest count: the player gets that count back, where saturation would have left it.
    /// </summary>
    private static int UnwrappedDiamonds(int stored)
    {
        // For example, 2147483647 plus 1 wraps to -2147483648, which is read back here as
        // 2147483647.
        if (stored >= 0)
        {
            return stored;
        }

        Log.Warning($"The stored diamonds {stored} wrapped past the limit; reading {int.MaxValue}.");
        return int.MaxValue;
    }

    private static int KnownIcon(int stored, int fallback)
    {
        // The fallback is accepted without loading its sprite, so a first start, where both
        // numbers are equal, skips the asset lookup.
        if (stored == fallback || Loader.TryLoadAsset<Sprite>(AssetsPath.HeadSmItemPath + stored + PictureExtension) is not null)
        {
            return stored;
        }

        Log.Warning($"The stored head icon {stored} is not in the content; using icon {fallback}.");
        return fallback;
    }
}
