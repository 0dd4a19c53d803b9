using System.Numerics;
using Zeto.Engine;
using Zeto.Engine.UI;
using Zeto.Game.Scenes;

namespace Zeto.Game;

/// <summary>
/// A small ring of dots, the brightest one going round, shown while the next step is searched for.
/// It moves in its per-frame hook (no tween or frame task), so it never keeps the game from rest.
/// </summary>
public sealed class NextStepSpinner : Component
{
    public const int Dots = 8;
    public const float Radius = 20f;
    public const float DotSize = 11f;

    /// <summary>Seconds for the bright dot to go once round.</summary>
    public const float Turn = 0.9f;

    private readonly Image[] _dots = new Image[Dots];
    private float _age;

    public static NextStepSpinner Build(Node parent, string name, Vector2 position, ColorRgba color)
    {
        var node = parent.CreateChild(name);
        node.LocalPosition = new Vector3(position, 0);
        node.Size = new Vector2(2 * Radius + DotSize, 2 * Radius + DotSize);
        var spinner = node.AddComponent<NextStepSpinner>();
        var face = UiSprites.Load(parent.World, UiSprites.Dot);
        for (int i = 0; i < Dots; i++)
        {
            // Clockwise from the top.
            float angle = MathF.PI / 2 - i * 2 * MathF.PI / Dots;
            var dot = UiFactory.Panel(node, "Dot" + i, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Radius,
                new Vector2(DotSize, DotSize), color);
            var image = dot.GetComponent<Image>()!;
            image.Sprite = face;
            spinner._dots[i] = image;
        }

        spinner.Shade();
        node.SetActive(false);
        return spinner;
    }

    protected override void Update()
    {
        _age = (_age + Time.DeltaTimeF) % Turn;
        Shade();
    }

    private void Shade()
    {
        float lead = _age / Turn * Dots;
        for (int i = 0; i < Dots; i++)
        {
            // Dots behind the bright one fade out over the rest of the ring.
            float behind = ((lead - i) % Dots + Dots) % Dots;
            _dots[i].Color = _dots[i].Color.WithAlpha(0.2f + 0.8f * (1f - behind / Dots));
        }
    }
}
