using Pomelune.Assets;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Skeletons;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;

namespace Pomelune.Screens;

public sealed partial class ClickPar
{
    /// <summary>A garment's skeleton drawn as an icon that can fly; no effect makes one at present.</summary>
    public sealed class DressFlyIcon : UiItemBase
    {
        public SkeletonView? graphic;

        public DressFlyIcon(Node obj, int id)
        {
            Init(obj);
            var material = EaseUse.LoadMat($"{AssetsPath.SpinePath}{id}/");
            material?.Shader = Material.FindShader(SkeletonView.ShaderName);
            if (UiManager._instance.LoadSpine(id) is { } data)
            {
                graphic = SkeletonView.Create(data, obj, material);
            }
        }
    }
}
