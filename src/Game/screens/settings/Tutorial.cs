/*
 * Shows one tutorial panel at a time and moves on as steps are completed. Start opens step 0 on
 * rope level 1 and hides every panel otherwise; SetCompletPart then marks a step and asks
 * CheckStepTutorial for the next.
 */
using Fuzzo.Core.Save;
using Fuzzo.Core.Singletons;
using Toybox.Scenes;

namespace Fuzzo.Screens.Settings;

/// <summary>The step panels of the first Rope Rescue level's tutorial; a step shows until it is marked done. Marks are not saved.</summary>
public sealed class Tutorial : SceneSingleton<Tutorial>
{
    public GameObject[] stepTutorial = [];
    public bool[] Tut_Part = [];

    protected override void Start()
    {
        if (GameData.I?.CurrentLevelRope == 1) CheckStepTutorial(0);
        else foreach (var step in stepTutorial) step.SetActive(false);
    }

    public void CheckStepTutorial(int id)
    {
        // An id past the end means the tutorial is over: with three steps, completing step 2 asks
        // for step 3 and hides all panels.
        if (id >= stepTutorial.Length)
        {
            foreach (var step in stepTutorial) step.SetActive(false);
            return;
        }
        if (id < 0 || IsDone(id)) return;
        for (var i = 0; i < stepTutorial.Length; i++) stepTutorial[i].SetActive(i == id);
    }

    public void SetCompletPart(int id)
    {
        if (id < 0 || id >= stepTutorial.Length) return;
        // Resizing keeps the marks already set.
        if (Tut_Part.Length != stepTutorial.Length) Array.Resize(ref Tut_Part, stepTutorial.Length);
        Tut_Part[id] = true;
        CheckStepTutorial(id + 1);
    }

    private bool IsDone(int id) => id < Tut_Part.Length && Tut_Part[id];
}
