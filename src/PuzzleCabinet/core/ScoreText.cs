/*
 * Shows the stored total score and animates a gain, which ManageScore adds to the stored total
 * before it calls scoreUp.
 */
using System.Collections;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Core;

/// <summary>The total-score counter: shows the stored total and counts a gain up, two points at a time.</summary>
public sealed class ScoreText : Component
{
    int totalScore;

    protected internal override void OnStart()
    {
        totalScore = Prefs.GetInt(ProgressKeys.TotalScore);
        if (XmlReader.currentDictionary.TryGetValue("score", out var label)) SceneObject.Find("score text")?.SetText(label);
        Owner.SetText(totalScore.ToString());
    }

    public void scoreUp(int points) => StartRoutine(CountUp(points));

    IEnumerator CountUp(int points)
    {
        // Steps back to the total before the gain: 105 stored with 5 points starts the count at
        // 100.
        totalScore = Prefs.GetInt(ProgressKeys.TotalScore) - points;
        while (points > 0)
        {
            // The single step keeps an odd gain exact: 5 counts as 2, 2, 1.
            int step = points == 1 ? 1 : 2;
            totalScore += step;
            points -= step;
            Owner.SetText(totalScore.ToString());
            yield return Wait.Seconds(0.01f);
        }
        Prefs.SetInt(ProgressKeys.TotalScore, totalScore);
    }
}
