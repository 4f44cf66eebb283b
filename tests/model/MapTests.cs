/*
 * Tests the map's skeleton items and the camera controller. MapManager finds an item by its id, so
 * the first test loads one id twice to see which item answers. The camera tests build their nodes
 * with Cameras, start a move or zoom and let host.Wait advance the time, so their expected values
 * hold only if the waits cover the durations passed in.
 */
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Foundation.Ui;
using Pomelune.Model;
using Pomelune.Tables;
using Pomelune.Tests.Game.Screens;

namespace Pomelune.Tests.Model;

public class MapTests
{
    [Fact]
    public void Only_the_first_skeleton_of_an_id_moves_and_dances_and_an_unknown_id_changes_nothing() => WithEngine(host =>
    {
        Home.Reach(host);
        var body = GlobalExcelData.peopleExcelData.GetBody(DressData.MainPeopleId);
        var map = new MapManager(new Node("Map", UiManager._instance.Node));
        map.LoadMapItem(body);
        map.LoadMapItem(body);
        Assert.Equal([body.ToString(System.Globalization.CultureInfo.InvariantCulture)], map.mapBodyItems.Select(item => item._obj.Name).Distinct());
        var (first, second) = (map.mapBodyItems[0], map.mapBodyItems[1]);
        // The check at the end relies on this last animation differing from the one that an
        // untouched item plays.
        var dance = first.playerData.Animations[^1].Name;

        map.SetItemPos(body, 120, -300, 0);
        map.SetItemAni(body, dance, true, 1.5f);
        // No item was loaded for body + 1, so these two calls must change nothing and raise
        // nothing.
        map.SetItemPos(body + 1, 999, 999, 0);
        map.SetItemAni(body + 1, dance, true, 3);
        Assert.Equal((new Vector2(120, -300), Vector2.Zero), (first._obj.LocalPosition, second._obj.LocalPosition));
        Assert.Equal((dance, 1.5f), (first._SkeletonGraphic.Track.Current!.Animation.Name, first._SkeletonGraphic.TimeScale));
        Assert.Equal(1, second._SkeletonGraphic.TimeScale);
        Assert.NotEqual(dance, second._SkeletonGraphic.Track.Current?.Animation.Name);
        host.AssertNoExceptions();
    });

    [Fact]
    public void Resetting_the_camera_brings_both_cameras_home_in_half_a_second_and_a_slide_moves_along_x_only() => WithEngine(host =>
    {
        var (follow, camera, other) = Cameras();
        (camera.Size, other.FieldOfView) = (8, 30);
        follow.Node.WorldPosition = other.Node.WorldPosition = new Vector2(4, -3);

        follow.ResetCamera();
        host.Wait(CameraFollowCtrl.ResetSeconds / 2);
        // Halfway through, the size must lie strictly between 8 and 5, which rules out a jump to
        // the end value.
        Assert.InRange(camera.Size, 5.01f, 7.99f);
        host.Wait(CameraFollowCtrl.ResetSeconds / 2);
        Assert.Equal((new Vector2(0, 1), 5f), (follow.Node.WorldPosition, camera.Size));
        Assert.Equal((new Vector2(0, 1), CameraFollowCtrl.DefaultOtherView), (other.Node.WorldPosition, other.FieldOfView));

        var done = new List<float>();
        // Just the 6 shows in the result: y stays at 1 although 50 is passed, and the second
        // camera does not follow.
        follow.CameraMoveForNormal(6, 50, 50, 1, () => done.Add(follow.Node.WorldPosition.X));
        host.Wait(1);
        Assert.Equal([6f], done);
        Assert.Equal(new Vector2(6, 1), follow.Node.WorldPosition);
        Assert.Equal(new Vector2(0, 1), other.Node.WorldPosition);
    });

    [Fact]
    public void A_zoom_runs_on_when_the_camera_moves_while_it_runs() => WithEngine(host =>
    {
        var (follow, camera, other) = Cameras();
        (camera.Size, other.FieldOfView) = (5, 30);

        // Both zooms take 1 s. The moves start 0.25 s and 0.55 s into them, and the waits add up
        // to 1.05 s, so a move that cancelled a zoom would leave it short of 9 or 40.
        follow.SetSize(9, 1);
        follow.SetOtherSize(40, 1);
        host.Wait(0.25f);
        follow.SetPosition(3, 2, 0, 0.25f);
        host.Wait(0.3f);
        follow.CameraMoveForNormal(-2, 0, 0, 0.25f, null);
        host.Wait(0.5f);

        Assert.Equal((9f, 40f), (camera.Size, other.FieldOfView));
        // SetPosition took both cameras to (3, 2), while the later slide moved the following one
        // alone, to x = -2.
        Assert.Equal((new Vector2(-2, 2), new Vector2(3, 2)), (follow.Node.WorldPosition, other.Node.WorldPosition));
    });

    /// <summary>A following camera on a camera of its own, with a second camera that follows it.</summary>
    private static (CameraFollowCtrl Follow, Camera Camera, Camera Other) Cameras()
    {
        var other = new Node("Other").Add<Camera>();
        var follow = new Node("Follow").Add<CameraFollowCtrl>();
        follow.otherCamera = other;
        // The camera joins the node after the controller, so the controller cannot have found it
        // at the moment it was added.
        return (follow, follow.Node.Add<Camera>(), other);
    }
}
