namespace Zeto.Engine.Tweens;

/// <summary>
/// Evaluates an <see cref="Ease"/> at progress t: 0 maps to exactly 0 and 1 to exactly 1 for
/// every curve; t outside [0, 1] (and NaN) is clamped first. No allocations.
/// </summary>
/// <remarks>
/// <list type="bullet">
/// <item><see cref="Ease.Default"/> (0) is <see cref="Ease.OutQuad"/>, the usual default of tween
/// libraries. Values outside the enum (e.g. a cast 36 or -1) also evaluate as the default.</item>
/// <item>2-31 are the standard (Penner) in/out/in-out equations. Elastic and back overshoot
/// [0, 1] by design; bounce stays inside it.</item>
/// <item>The flash family (32-35) flickers between the end value and a rising floor:
/// <c>p + (1 - p) * (1 - cos(2 pi n t)) / 2</c> with <c>n = </c><see cref="FlashCount"/>. The
/// flicker term touches 1 (the end value) n times and falls back to the floor <c>p</c> between,
/// so the curve flashes while converging and stays in [0, 1]. The floor <c>p</c> is linear for
/// Flash, InQuad for InFlash (stays near the start longer), OutQuad for OutFlash (settles early)
/// and InOutQuad for InOutFlash.</item>
/// </list>
/// </remarks>
public static class Easing
{
    /// <summary>How many times a flash curve touches the end value before it lands.</summary>
    public const int FlashCount = 3;

    private const double BackOvershoot = 1.70158;
    private const double BackOvershootInOut = BackOvershoot * 1.525;
    private const double ElasticPeriod = 2.0 * Math.PI / 3.0;
    private const double ElasticPeriodInOut = 2.0 * Math.PI / 4.5;
    private const double BounceScale = 7.5625;
    private const double BounceStep = 2.75;

    /// <summary>The ease with this number; numbers outside 0-35 give <see cref="Ease.Default"/>.</summary>
    public static Ease FromNumber(int number) =>
        number is >= (int)Ease.Default and <= (int)Ease.InOutFlash ? (Ease)number : Ease.Default;

    public static float Evaluate(Ease ease, float t)
    {
        if (!(t > 0f))
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        return (float)Curve(ease, t);
    }

    public static double Evaluate(Ease ease, double t)
    {
        if (!(t > 0.0))
        {
            return 0.0;
        }

        if (t >= 1.0)
        {
            return 1.0;
        }

        return Curve(ease, t);
    }

    // t is strictly inside (0, 1) here.
    private static double Curve(Ease ease, double t)
    {
        switch (ease)
        {
            case Ease.Linear: return t;

            case Ease.InSine: return 1.0 - Math.Cos(t * Math.PI / 2.0);
            case Ease.OutSine: return Math.Sin(t * Math.PI / 2.0);
            case Ease.InOutSine: return (1.0 - Math.Cos(Math.PI * t)) / 2.0;

            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return OutQuad(t);
            case Ease.InOutQuad: return InOutQuad(t);

            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1.0 - Cube(1.0 - t);
            case Ease.InOutCubic: return t < 0.5 ? 4.0 * t * t * t : 1.0 - Cube(2.0 - 2.0 * t) / 2.0;

            case Ease.InQuart: return Square(t * t);
            case Ease.OutQuart: return 1.0 - Square(Square(1.0 - t));
            case Ease.InOutQuart: return t < 0.5 ? 8.0 * Square(t * t) : 1.0 - Square(Square(2.0 - 2.0 * t)) / 2.0;

            case Ease.InQuint: return Square(t * t) * t;
            case Ease.OutQuint: return 1.0 - Quint(1.0 - t);
            case Ease.InOutQuint: return t < 0.5 ? 16.0 * Quint(t) : 1.0 - Quint(2.0 - 2.0 * t) / 2.0;

            case Ease.InExpo: return Math.Pow(2.0, 10.0 * t - 10.0);
            case Ease.OutExpo: return 1.0 - Math.Pow(2.0, -10.0 * t);
            case Ease.InOutExpo:
                return t < 0.5 ? Math.Pow(2.0, 20.0 * t - 10.0) / 2.0 : (2.0 - Math.Pow(2.0, 10.0 - 20.0 * t)) / 2.0;

            case Ease.InCirc: return 1.0 - Math.Sqrt(1.0 - t * t);
            case Ease.OutCirc: return Math.Sqrt(1.0 - Square(t - 1.0));
            case Ease.InOutCirc:
                return t < 0.5
                    ? (1.0 - Math.Sqrt(1.0 - Square(2.0 * t))) / 2.0
                    : (Math.Sqrt(1.0 - Square(2.0 - 2.0 * t)) + 1.0) / 2.0;

            case Ease.InElastic:
                return -Math.Pow(2.0, 10.0 * t - 10.0) * Math.Sin((10.0 * t - 10.75) * ElasticPeriod);
            case Ease.OutElastic:
                return Math.Pow(2.0, -10.0 * t) * Math.Sin((10.0 * t - 0.75) * ElasticPeriod) + 1.0;
            case Ease.InOutElastic:
                return t < 0.5
                    ? -(Math.Pow(2.0, 20.0 * t - 10.0) * Math.Sin((20.0 * t - 11.125) * ElasticPeriodInOut)) / 2.0
                    : Math.Pow(2.0, 10.0 - 20.0 * t) * Math.Sin((20.0 * t - 11.125) * ElasticPeriodInOut) / 2.0 + 1.0;

            case Ease.InBack: return (BackOvershoot + 1.0) * t * t * t - BackOvershoot * t * t;
            case Ease.OutBack:
                return 1.0 + (BackOvershoot + 1.0) * Cube(t - 1.0) + BackOvershoot * Square(t - 1.0);
            case Ease.InOutBack:
                return t < 0.5
                    ? Square(2.0 * t) * ((BackOvershootInOut + 1.0) * 2.0 * t - BackOvershootInOut) / 2.0
                    : (Square(2.0 * t - 2.0) * ((BackOvershootInOut + 1.0) * (2.0 * t - 2.0) + BackOvershootInOut) + 2.0) / 2.0;

            case Ease.InBounce: return 1.0 - OutBounce(1.0 - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5 ? (1.0 - OutBounce(1.0 - 2.0 * t)) / 2.0 : (1.0 + OutBounce(2.0 * t - 1.0)) / 2.0;

            case Ease.Flash: return Flash(t, t);
            case Ease.InFlash: return Flash(t, t * t);
            case Ease.OutFlash: return Flash(t, OutQuad(t));
            case Ease.InOutFlash: return Flash(t, InOutQuad(t));

            default: return OutQuad(t);
        }
    }

    private static double Square(double x) => x * x;

    private static double Cube(double x) => x * x * x;

    private static double Quint(double x) => Square(x * x) * x;

    private static double OutQuad(double t) => 1.0 - Square(1.0 - t);

    private static double InOutQuad(double t) => t < 0.5 ? 2.0 * t * t : 1.0 - Square(2.0 - 2.0 * t) / 2.0;

    private static double OutBounce(double t)
    {
        if (t < 1.0 / BounceStep)
        {
            return BounceScale * t * t;
        }

        if (t < 2.0 / BounceStep)
        {
            t -= 1.5 / BounceStep;
            return BounceScale * t * t + 0.75;
        }

        if (t < 2.5 / BounceStep)
        {
            t -= 2.25 / BounceStep;
            return BounceScale * t * t + 0.9375;
        }

        t -= 2.625 / BounceStep;
        return BounceScale * t * t + 0.984375;
    }

    // floor + (1 - floor) * flicker, flicker in [0, 1] touching 1 FlashCount times.
    private static double Flash(double t, double floor)
    {
        double flicker = (1.0 - Math.Cos(2.0 * Math.PI * FlashCount * t)) / 2.0;
        return floor + (1.0 - floor) * flicker;
    }
}
