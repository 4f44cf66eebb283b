/*
 * Builds one skeleton from its id under a given parent node, then lets its owner move it and play
 * animations on it. The constructor loads the data, creates the view and passes the view's node to
 * Init; SetPos and SetAniMation work on what it leaves behind.
 */
using System.Globalization;
using Pomelune.Assets;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Skeletons;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;

namespace Pomelune.Model;

/// <summary>One animated skeleton standing on a map, made as a dressable character is but without badge or glow.</summary>
public sealed class MapBodyItem : UiItemBase
{
    public Node? trans;
    public Material? mat;
    public SkeletonData playerData;
    public Skeleton _Skeleton;
    public SkeletonView _SkeletonGraphic;
    public int m_id = -1;

    public MapBodyItem(Node trans, int id)
    {
        playerData = UiManager._instance.LoadSpine(id) ?? throw new InvalidOperationException($"Skeleton {id} is not a skeleton.");
        var material = EaseUse.LoadMat(AssetsPath.SpinePath + id + "/");
        // When LoadMat gives null, the shader lookup is skipped as well, and Create receives the
        // null material.
        material?.Shader = Material.FindShader(SkeletonView.ShaderName);
        _SkeletonGraphic = SkeletonView.Create(playerData, trans, material);
        // Init gets the view's own node, not the parent, so moving this item leaves its siblings
        // in place.
        Init(_SkeletonGraphic.Node);
        _obj.Name = id.ToString(CultureInfo.InvariantCulture);
        _Skeleton = _SkeletonGraphic.Skeleton;
        mat = _SkeletonGraphic.Material;
        m_id = id;
    }

    public void SetPos(float pos_x, float pos_y, float pos_z) => _obj.LocalPosition = new(pos_x, pos_y);

    public void SetAniMation(string aniname, bool loop, float speed)
    {
        _SkeletonGraphic.Track.Play(aniname, loop);
        _SkeletonGraphic.TimeScale = speed;
    }
}
