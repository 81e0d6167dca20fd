/*
 * Shows and hides the drag hint under one permission flag, with a single delayed coroutine
 * bringing it back.
 */
using System.Collections;
using Catwalk.Engine;
using Catwalk.Engine.Timing;

namespace Catwalk.Game.Rhythm;

/// <summary>The drag hint: hidden while the finger steers, back 2 s after it stops, while allowed.</summary>
public sealed class SwipeTutorialController : ViewComponent
{
    public const float ReturnSeconds = 2f;

    public SceneObject? goTutorial;
    public bool canShow;
    private Coroutine? comeBack;

    public void SetCanShow(bool flag)
    {
        // Allowing the hint does not show it; ShowTutorial or HideTutorial must follow.
        canShow = flag;
        if (!flag)
        {
            StopCoroutine(comeBack);
            goTutorial?.SetActive(false);
        }
    }

    public void ShowTutorial()
    {
        if (canShow) goTutorial?.SetActive(true);
    }

    public void HideTutorial()
    {
        goTutorial?.SetActive(false);
        // Each call restarts the wait, so the 2 s run from the last one.
        StopCoroutine(comeBack);
        comeBack = canShow ? StartCoroutine(ShowLater()) : null;
    }

    private IEnumerator ShowLater()
    {
        yield return new WaitForSeconds(ReturnSeconds);
        ShowTutorial();
    }
}
