/*
 * Checks the easing curves by sampling them through Easing.Evaluate, in both its float and its
 * double form. One group of tests feeds theories from the three data methods and asserts
 * properties of whole curves: exact ends, monotonic rise, mirror symmetry. Another pins single
 * values, clamping and the treatment of numbers that are not in the enum. The tests share nothing
 * but the sample count, so they can run in any order.
 */
using Zeto.Engine.Tweens;

namespace Zeto.Tests.Engine;

public class EasingTests
{
    /// <summary>
    /// Curve walks use i / 2000 for i from 0 through 2000, so t moves by 0.0005 and both 0 and 1
    /// are sampled.
    /// </summary>
    private const int Steps = 2000;

    /// <summary>
    /// Built from the enum itself, so a newly added ease is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }

        return data;
    }

    /// <summary>
    /// Kept by hand, because the elastic, back, bounce and flash curves fall somewhere on their way
    /// and would fail the rising test. A new ease that only rises has to be added here.
    /// </summary>
    public static TheoryData<Ease> MonotonicEases() => new()
    {
        Ease.Default, Ease.Linear,
        Ease.InSine, Ease.OutSine, Ease.InOutSine,
        Ease.InQuad, Ease.OutQuad, Ease.InOutQuad,
        Ease.InCubic, Ease.OutCubic, Ease.InOutCubic,
        Ease.InQuart, Ease.OutQuart, Ease.InOutQuart,
        Ease.InQuint, Ease.OutQuint, Ease.InOutQuint,
        Ease.InExpo, Ease.OutExpo, Ease.InOutExpo,
        Ease.InCirc, Ease.OutCirc, Ease.InOutCirc,
    };

    /// <summary>
    /// The column order in, out, in-out must match the parameters of the symmetry test, which
    /// receives them by position.
    /// </summary>
    public static TheoryData<Ease, Ease, Ease> Families() => new()
    {
        { Ease.InSine, Ease.OutSine, Ease.InOutSine },
        { Ease.InQuad, Ease.OutQuad, Ease.InOutQuad },
        { Ease.InCubic, Ease.OutCubic, Ease.InOutCubic },
        { Ease.InQuart, Ease.OutQuart, Ease.InOutQuart },
        { Ease.InQuint, Ease.OutQuint, Ease.InOutQuint },
        { Ease.InExpo, Ease.OutExpo, Ease.InOutExpo },
        { Ease.InCirc, Ease.OutCirc, Ease.InOutCirc },
        { Ease.InElastic, Ease.OutElastic, Ease.InOutElastic },
        { Ease.InBack, Ease.OutBack, Ease.InOutBack },
        { Ease.InBounce, Ease.OutBounce, Ease.InOutBounce },
    };

    [Fact]
    public void EveryNumberFromZeroTo35IsAMember()
    {
        // The count and the loop work together: 36 members that cover 0 to 35 leave no room for a
        // gap, a number outside the range or two names for one number.
        Assert.Equal(36, Enum.GetValues<Ease>().Length);
        for (int n = 0; n <= 35; n++)
        {
            Assert.True(Enum.IsDefined((Ease)n), $"no member numbered {n}");
        }
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EndsAreExactAndReachedContinuously(Ease ease)
    {
        // The ends are compared without a tolerance, so a curve whose formula only comes near 0 or
        // 1 there fails.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0.0, Easing.Evaluate(ease, 0.0));
        Assert.Equal(1.0, Easing.Evaluate(ease, 1.0));

        // The exact ends must not hide a jump next to them.
        Assert.InRange(Easing.Evaluate(ease, 1e-5f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-5f), 0.99f, 1.01f);
    }

    /// <summary>
    /// NaN belongs to the low side and gives 0. The back and elastic rows show that clamping
    /// applies to the input, even for curves whose output may leave 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, -0.5f, 0f)]
    [InlineData(Ease.InBack, -2f, 0f)]
    [InlineData(Ease.OutElastic, float.NegativeInfinity, 0f)]
    [InlineData(Ease.OutBack, float.NaN, 0f)]
    [InlineData(Ease.Linear, 1.5f, 1f)]
    [InlineData(Ease.OutBack, 3f, 1f)]
    [InlineData(Ease.InExpo, float.PositiveInfinity, 1f)]
    public void ProgressOutsideTheUnitRangeIsClamped(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t));
        // Widening to double keeps NaN and the infinities, so the second overload meets the same
        // edge cases.
        Assert.Equal(expected, Easing.Evaluate(ease, (double)t));
    }

    [Theory]
    [MemberData(nameof(MonotonicEases))]
    public void MonotonicCurvesRiseWithinTheUnitRange(Ease ease)
    {
        float previous = 0f;
        for (int i = 0; i <= Steps; i++)
        {
            float value = Easing.Evaluate(ease, i / (float)Steps);
            Assert.InRange(value, 0f, 1f);
            // Equal neighbours pass, since float rounding can make close samples the same; only a
            // real fall fails.
            Assert.True(value >= previous, $"{ease} falls at step {i}: {previous} -> {value}");
            previous = value;
        }
    }

    /// <summary>
    /// These curves go up and down, so only their range is checked, not their direction.
    /// </summary>
    [Theory]
    [InlineData(Ease.InBounce)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InOutBounce)]
    [InlineData(Ease.Flash)]
    [InlineData(Ease.InFlash)]
    [InlineData(Ease.OutFlash)]
    [InlineData(Ease.InOutFlash)]
    public void BounceAndFlashStayWithinTheUnitRange(Ease ease)
    {
        for (int i = 0; i <= Steps; i++)
        {
            Assert.InRange(Easing.Evaluate(ease, i / (float)Steps), 0f, 1f);
        }
    }

    [Theory]
    [InlineData(Ease.InElastic)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutBack)]
    public void ElasticAndBackOvershoot(Ease ease)
    {
        bool outside = false;
        // Stops at the first sample outside 0 to 1, as one is enough to prove the overshoot.
        for (int i = 0; i <= Steps && !outside; i++)
        {
            float value = Easing.Evaluate(ease, i / (float)Steps);
            outside = value < 0f || value > 1f;
        }

        Assert.True(outside);
    }

    /// <summary>
    /// Many rows can be checked by hand: InOutQuad at 0.25 is 2 * 0.25 * 0.25 = 0.125, InExpo at
    /// 0.5 is 2^(5 - 10) = 0.03125, and OutBounce at 0.25 is 7.5625 * 0.0625 = 0.47265625. Default
    /// has the same midpoint as OutQuad, 1 - 0.25 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.Default, 0.5f, 0.75f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f, 0.5f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397460f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86602540f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBounce, 0.25f, 0.47265625f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.Flash, 0.5f, 1f)]
    [InlineData(Ease.Flash, 1f / 3f, 1f / 3f)]
    public void KnownMidValues(Ease ease, float t, float expected)
    {
        // The last argument is a number of decimal places, not a tolerance.
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void OutMirrorsInAndInOutIsPointSymmetric(Ease easeIn, Ease easeOut, Ease easeInOut)
    {
        for (int i = 0; i <= 200; i++)
        {
            double t = i / 200.0;
            // With the quad family at t = 0.25, the in curve gives 0.75 * 0.75 = 0.5625, so the
            // out curve must give 0.4375. The double overload is used because float could not meet
            // a tolerance of 1e-12.
            Assert.Equal(1.0 - Easing.Evaluate(easeIn, 1.0 - t), Easing.Evaluate(easeOut, t), 1e-12);
            // The in-out curve is compared with itself turned about its centre: 0.125 at 0.25
            // demands 0.875 at 0.75, and the value at 0.5 has to be 0.5.
            Assert.Equal(1.0 - Easing.Evaluate(easeInOut, 1.0 - t), Easing.Evaluate(easeInOut, t), 1e-12);
        }
    }

    [Theory]
    [InlineData(Ease.Flash)]
    [InlineData(Ease.InFlash)]
    [InlineData(Ease.OutFlash)]
    [InlineData(Ease.InOutFlash)]
    public void FlashCurvesFlickerToTheEndValueWithRisingDips(Ease ease)
    {
        var peaks = new List<float>();
        var dips = new List<float>();
        // A window of three neighbouring samples slides along the curve. It starts with samples 0
        // and 1, so the loop begins at 2.
        float before = Easing.Evaluate(ease, 0f);
        float current = Easing.Evaluate(ease, 1f / Steps);
        for (int i = 2; i <= Steps; i++)
        {
            float after = Easing.Evaluate(ease, i / (float)Steps);
            // Strict on the left and loose on the right, so a flat top of equal samples counts
            // once, at its first sample. The dip test below follows the same rule.
            if (current > before && current >= after)
            {
                peaks.Add(current);
            }
            else if (current < before && current <= after)
            {
                dips.Add(current);
            }

            before = current;
            current = after;
        }

        // The sample at t = 1 is only ever the right neighbour, so the final climb to the end
        // value is not counted as another peak.
        Assert.Equal(Easing.FlashCount, peaks.Count);
        // Samples may fall beside the true top, hence a limit just under 1.
        Assert.All(peaks, peak => Assert.True(peak > 0.999f, $"peak {peak}"));
        Assert.Equal(Easing.FlashCount, dips.Count);
        // Equality with the sorted list allows ties and the distinct count rules them out;
        // together they demand strictly rising dips.
        Assert.True(dips.SequenceEqual(dips.Order()) && dips.Distinct().Count() == dips.Count, "dips must rise");
        Assert.True(dips[0] < 0.9f, "the first dip falls well back from the end value");
    }

    [Fact]
    public void NumbersOutsideTheEnumEvaluateAsTheDefault()
    {
        // Tries the first number past the last member and the one before the first, at three
        // points, so a match by chance at a single t is not enough.
        foreach (float t in new[] { 0.1f, 0.5f, 0.9f })
        {
            Assert.Equal(Easing.Evaluate(Ease.Default, t), Easing.Evaluate((Ease)36, t));
            Assert.Equal(Easing.Evaluate(Ease.Default, t), Easing.Evaluate((Ease)(-1), t));
        }
    }

    /// <summary>
    /// Valid numbers map to the member with that value; 36, negatives and the int extremes fall
    /// back to Default instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, Ease.Default)]
    [InlineData(1, Ease.Linear)]
    [InlineData(8, Ease.InCubic)]
    [InlineData(17, Ease.InExpo)]
    [InlineData(23, Ease.InElastic)]
    [InlineData(29, Ease.InBounce)]
    [InlineData(32, Ease.Flash)]
    [InlineData(35, Ease.InOutFlash)]
    [InlineData(36, Ease.Default)]
    [InlineData(-1, Ease.Default)]
    [InlineData(1000, Ease.Default)]
    [InlineData(int.MinValue, Ease.Default)]
    [InlineData(int.MaxValue, Ease.Default)]
    public void FromNumberMapsLevelNumbers(int number, Ease expected)
    {
        Assert.Equal(expected, Easing.FromNumber(number));
    }

    [Fact]
    public void EvaluatingAllocatesNothing()
    {
        Ease[] eases = Enum.GetValues<Ease>();
        float sink = 0f;
        // A first round before the measurement, so that one-time work set off by these calls is
        // not counted.
        foreach (Ease ease in eases)
        {
            sink += Easing.Evaluate(ease, 0.3f);
        }

        // The counter belongs to the current thread, so tests running in parallel on other threads
        // do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i <= 100; i++)
        {
            foreach (Ease ease in eases)
            {
                sink += Easing.Evaluate(ease, i / 100f);
                sink += (float)Easing.Evaluate(ease, i / 100.0);
            }
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Reading the sum keeps the results in use, and since NaN survives addition, this also
        // catches a NaN from any of the calls above.
        Assert.False(float.IsNaN(sink));
    }
}
