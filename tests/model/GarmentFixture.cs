using Pomelune.Engine.Drawing;
using Pomelune.Engine.Skeletons;
using Pomelune.Foundation.Ui;

namespace Pomelune.Tests.Model;

/// <summary>Small garment skeletons put straight into the screen manager's cache, each naming only the slots a test needs.</summary>
public static class GarmentFixture
{
    private static readonly Texture Pixel = Texture.FromPixels(1, 1, [255, 255, 255, 255]);

    /// <summary>A marker that shows where a test put something.</summary>
    public static Attachment Marker(string name) => new(name, Pixel, [], [], [], []);

    /// <summary>
    /// A garment under <paramref name="id"/> whose setup pose names each slot: with an attachment of the slot's own name,
    /// or, for a name that ends in "-", with an empty entry that clears the slot.
    /// </summary>
    public static SkeletonData Add(int id, params string[] slots)
    {
        var data = new SkeletonData
        {
            Bones = [new BoneData("root", -1, default)],
            Slots = [.. slots.Select(slot => new SlotData(slot.TrimEnd('-'), 0, slot.TrimEnd('-')))],
        };
        for (var i = 0; i < slots.Length; i++)
        {
            if (!slots[i].EndsWith('-'))
            {
                data.DefaultSkin.Add(i, Marker(slots[i]));
            }
        }

        UiManager._instance.SpineDic[id] = data;
        return data;
    }
}
