/*
 * Asks for a star rating and routes the answer. OnCreate wires each star to OnStarBtnClick with
 * its position, which lights the stars, opens the review or the feedback form, and closes the
 * prompt.
 */
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;

namespace Pomelune.Services;

/// <summary>The five-star prompt: four or five stars go to the store's review, fewer to the feedback form.</summary>
public sealed class IosPraisePanel : Component
{
    public const string TemplateName = "IosPraisePanel";

    private static readonly Vector2 WideSize = new(840, 860);
    private static readonly Vector2 TallSize = new(840, 960);

    public Node? starNode;

    public void OnStarBtnClick(int index)
    {
        // A negative index goes straight to feedback without lighting a star.
        if (index < 0)
        {
            OpenFeedBackPanel();
        }
        else
        {
            for (var i = 0; i <= index && i < starNode!.Children.Count; i++)
            {
                if (starNode.Children[i].Children is [var star, ..])
                {
                    star.Active = true;
                }
            }

            // The index starts at 0, so 3 is the fourth star.
            if (index > 2)
            {
                NativeController.OpenReview();
            }
            else
            {
                OpenFeedBackPanel();
            }
        }

        ClosePanel();
    }

    public void OpenFeedBackPanel() => UiManager._instance.LoadUi(FeedBackPanel.TemplateName, true);

    public void OnCloseBtnClick() => ClosePanel();

    public void ClosePanel() => Node.Destroy();

    protected override void OnCreate()
    {
        Node.Child("Bg").Size = Screen.Width > Screen.Height ? WideSize : TallSize;
        // Set on showing, so closing the prompt without a rating counts too.
        SDKLocalData.IsPraised = true;
        starNode = Node.Child("Bg/StarNode");
        for (var i = 0; i < starNode.Children.Count; i++)
        {
            // The lambda needs its own copy; sharing i would make each star report the final
            // count.
            var index = i;
            starNode.Children[i].Get<Button>().Clicked += () => OnStarBtnClick(index);
        }

        Node.Wire("Bg/NotNow", OnCloseBtnClick);
    }
}
