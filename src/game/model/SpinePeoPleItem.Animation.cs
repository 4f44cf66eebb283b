using Pomelune.Engine;
using Pomelune.Engine.Skeletons;
using Pomelune.Foundation;
using Pomelune.Tables;
using Pomelune.Tables.Generated;

namespace Pomelune.Model;

public sealed partial class SpinePeoPleItem
{
    private const string NoMusic = "-1";

    /// <summary>What a one-shot that is not static reports as its length.</summary>
    private const float LiveShotSeconds = 2;

    /// <summary>
    /// Plays a <c>MoveAnime</c> row. With <paramref name="setdefault"/> it becomes the animation the character returns to
    /// (the current default again restarts nothing). Without, it plays once over the default and then returns to it, but
    /// only while the default is playing: during another one-shot it is refused and false. The row's music starts either way.
    /// </summary>
    public bool SetAnimation(int AnimeId, bool setdefault)
    {
        if (Row(AnimeId) is not { } row)
        {
            return false;
        }

        if (row.Music is { } music && music != NoMusic)
        {
            SoundHelper.Ins.PlaySound(music, SoundHelper.Music, 1);
        }

        if (defaultAnimationid == -1 || (setdefault && AnimeId != defaultAnimationid))
        {
            BecomeDefault(AnimeId, row);
            return true;
        }

        if (setdefault)
        {
            return true;
        }

        var track = _SkeletonGraphic.Track;
        if (track.Current is not { } current || current.Animation.Name != Row(defaultAnimationid)?.MoveAnimeID)
        {
            return false;
        }

        current.Completed -= AniMationCallBack;
        track.Play(row.MoveAnimeID ?? "", row.IsLoop).Completed += AniMationCallBack;
        return true;
    }

    /// <summary>Returns to the default animation when a one-shot completes.</summary>
    public void AniMationCallBack(TrackEntry trackEntry)
    {
        if (Row(defaultAnimationid) is { } fallback && trackEntry.Animation.Name != fallback.MoveAnimeID)
        {
            _SkeletonGraphic.Track.Play(fallback.MoveAnimeID ?? "", fallback.IsLoop);
        }
    }

    /// <summary>Plays a row's animation on its own; gives its length when <paramref name="isStatic"/>, else 2 s.</summary>
    public float SetAnimationForLive(int AnimeId, bool isStatic, bool isLoop)
    {
        if (Row(AnimeId)?.MoveAnimeID is not { } name)
        {
            return 0;
        }

        _SkeletonGraphic.Track.Play(name, isLoop);
        return isStatic ? playerData.FindAnimation(name)?.Duration ?? 0 : LiveShotSeconds;
    }

    private static MoveAnimeExcelItem? Row(int id)
    {
        var row = GlobalExcelData.moveAnimeExcelData.GetMoveAnimeExcelItem(id);
        if (row is null && id != -1)
        {
            Log.Error($"There is no animation {id}.");
        }

        return row;
    }

    private void BecomeDefault(int id, MoveAnimeExcelItem row)
    {
        defaultAnimationid = id;
        _SkeletonGraphic.Track.Play(row.MoveAnimeID ?? "", row.IsLoop);
    }
}
