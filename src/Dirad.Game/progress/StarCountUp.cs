using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A label that shows a change of the star balance in ten steps of a tenth of the amount, one
/// step every 0.07 s, then carries on with what comes after it.
/// </summary>
public static class StarCountUp
{
    public const float StepSeconds = 0.07f;
    const int Steps = 10;

    public static IEnumerator<Wait> Run(Label? label, int amount, Func<IEnumerator<Wait>> then)
    {
        int current = label != null && int.TryParse(label.Text, out var shown) ? shown : Shop.stars;
        int target = current + amount;
        int step = amount / Steps;
        // amounts are whole tens, so ten steps land on the target; anything else stops there too
        for (int i = 0; i < Steps && step != 0 && current != target; i++)
        {
            current += step;
            if (label != null) label.SetNumber(current);
            yield return Wait.Seconds(StepSeconds);
        }
        var rest = then();
        while (rest.MoveNext()) yield return rest.Current;
    }
}
