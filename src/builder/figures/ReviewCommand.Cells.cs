using Pomelune.Engine;
using Pomelune.Engine.Skeletons;
using SkiaSharp;

namespace Pomelune.Builder.Figures;

/// <summary>The cells of the review sheets: each a figure posed, dressed or tinted for one thing to look at.</summary>
public sealed partial class ReviewCommand
{
    /// <summary>The body standing, then at the moments when its joints bend most, where a gap or a crease would show.</summary>
    private static IEnumerable<Action<SKCanvas>> Bends(SkeletonData body, Action<Skeleton>? dress = null)
    {
        yield return Cell(body, skeleton => dress?.Invoke(skeleton), PortraitScale);
        foreach (var moment in Bent)
        {
            var animation = body.FindAnimation(moment.Name);
            yield return Cell(body, skeleton =>
            {
                dress?.Invoke(skeleton);
                animation?.Sample(moment.Time, skeleton.Pose);
            }, PortraitScale);
        }
    }

    /// <summary>Two moments of every animation, where a hem that does not swing or a leg through cloth would show.</summary>
    private static IEnumerable<Action<SKCanvas>> Moments(SkeletonData body, Action<Skeleton> dress) =>
        from animation in body.Animations
        from share in MotionShares
        select Cell(body, skeleton =>
        {
            dress(skeleton);
            animation.Sample(animation.Duration * share, skeleton.Pose);
        }, StripScale);

    private static IEnumerable<Action<SKCanvas>> Outfits(SkeletonData body, SkeletonData plain, List<KeyValuePair<int, SkeletonData>> garments)
    {
        var dice = new Random(7);
        var byCategory = ByCategory(garments);
        foreach (var tone in SkinTones)
        {
            for (var i = 0; i < OutfitsPerTone; i++)
            {
                var picks = byCategory.Select(group => group[dice.Next(group.Count)]).ToList();
                yield return Cell(body, skeleton =>
                {
                    picks.ForEach(pick => SkeletonPicture.Wear(skeleton, pick));
                    Tint(skeleton, plain, tone);
                });
            }
        }
    }

    /// <summary>Random outfits dancing, a row each, to see hair, capes and hems swing with the body.</summary>
    private static IEnumerable<Action<SKCanvas>> Motion(SkeletonData body, List<KeyValuePair<int, SkeletonData>> garments)
    {
        var dice = new Random(11);
        var byCategory = ByCategory(garments);
        foreach (var dance in body.Animations.Where(animation => animation.Name.StartsWith("dance", StringComparison.Ordinal) || animation.Name == "action_twirl"))
        {
            var picks = byCategory.Select(group => group[dice.Next(group.Count)]).ToList();
            for (var frame = 0; frame < Frames; frame++)
            {
                var time = Math.Min(dance.Duration, 2f) * frame / Frames;
                yield return Cell(body, skeleton =>
                {
                    picks.ForEach(pick => SkeletonPicture.Wear(skeleton, pick));
                    dance.Sample(time, skeleton.Pose);
                }, StripScale);
            }
        }
    }

    /// <summary>The garments grouped by category, the thousands of their ids, to pick one of each from.</summary>
    private static List<List<SkeletonData>> ByCategory(List<KeyValuePair<int, SkeletonData>> garments) =>
        garments.GroupBy(pair => pair.Key / 1000).Select(group => group.Select(pair => pair.Value).ToList()).ToList();

    /// <summary>Tints what the game counts as body slots: those that show something in the plain body's setup pose, and the hands.</summary>
    private static void Tint(Skeleton skeleton, SkeletonData plain, string tone)
    {
        var colour = SKColor.Parse(tone);
        var body = plain.Slots.Where(slot => slot.AttachmentName != null).Select(slot => slot.Name).ToHashSet();
        foreach (var slot in skeleton.Slots.Where(slot => body.Contains(slot.Data.Name) || slot.Data.Name.StartsWith("hand", StringComparison.Ordinal)))
        {
            slot.Color = new Color(colour.Red / 255f, colour.Green / 255f, colour.Blue / 255f, 1);
        }
    }

    private static IEnumerable<Action<SKCanvas>> Strip(SkeletonData data, SkeletonAnimation animation)
    {
        for (var frame = 0; frame < Frames; frame++)
        {
            var time = animation.Duration * frame / Frames;
            yield return Cell(data, skeleton => animation.Sample(time, skeleton.Pose), StripScale);
        }
    }

    private static Action<SKCanvas> Cell(SkeletonData data, Action<Skeleton> prepare, float scale = 1) => canvas =>
    {
        var skeleton = new Skeleton(data);
        prepare(skeleton);
        canvas.Translate(CellWidth * scale / 2f, (CellHeight - 20) * scale);
        canvas.Scale(FigureScale * scale);
        SkeletonPicture.Draw(canvas, skeleton);
    };
}
