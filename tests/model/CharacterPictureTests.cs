/*
 * Takes one dressed character through its badge, its glow and a grey tint on a loaded stage, and
 * saves a picture of each state to be looked at by eye. The states build on one another, since the
 * same character is carried through, and each wait lets time pass before the capture. Only the end
 * state is asserted.
 */
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Model;
using Pomelune.Tables;

namespace Pomelune.Tests.Model;

public class CharacterPictureTests
{
    /// <summary>Where the pictures go, to be looked at beside the art's reference sheet.</summary>
    private static readonly string Pictures = Path.Join(AppContext.BaseDirectory, "pictures");

    [Fact]
    public void A_dressed_character_stands_on_stage_with_her_badge_and_her_glow() => WithEngine(host =>
    {
        var manager = Stage.Loaded();
        var backdrop = new Node("Backdrop", manager.Node) { AnchorMin = default, AnchorMax = System.Numerics.Vector2.One };
        backdrop.Add(new Image { Color = new Pomelune.Engine.Color(1, 0.9f, 0.95f) });
        var place = new Node("Place", manager.Node) { LocalPosition = new(0, -760) };
        var character = new SpinePeoPleItem(place, 1690101);
        character.InitData(DressData.MainPeopleId, -1);
        character.DressBody();
        character.SetScale(0.95f, false, 0);
        character.CurRoleItem.SetItem(PlayerData.name, PlayerData.iconindex);
        character.SetShowBorder(true);
        host.Wait(0.5f);
        host.SavePicture(Path.Join(Pictures, "character.png"));

        character.PlayGuanghuan();
        host.Wait(0.4f);
        host.SavePicture(Path.Join(Pictures, "character-glow.png"));

        character.TakeOn(1690105, true);
        character.SetColor(0.5f, 0.5f, 0.5f, 1, false);
        // The glow runs for 1.5 s from its start, and 0.4 s of that has already passed, so it is
        // over when the assertion below looks.
        host.Wait(1.5f);
        host.SavePicture(Path.Join(Pictures, "character-grey.png"));

        Assert.False(character.effectpar.Active);
        Assert.Equal(GlobalExcelData.peopleExcelData.GetInitialDressUp(DressData.MainPeopleId), character.spineData!.dressStr);
    });
}
