/*
 * Describes one world's light, fog, weather and sky in an init-only record. Day builds the base
 * from Atmosphere.Daylight; Dusk, Storm and Night start from it and replace what differs. LitBy,
 * Fogged and WithDust return altered copies, so they chain. WithDust multiplies the current lights
 * into the dust colour, so it has to follow LitBy; a later LitBy leaves the dust as it was.
 * Sky.Build reads the orb, the clouds and the flags for the sky.
 */
using Velmora.Engine.Rendering;
using Velmora.Engine.Rendering.Modelling;

namespace Velmora.Content.Maps.Kit;

/// <summary>The light, sky and weather that turn a theme into one world.</summary>
internal sealed record Look(Atmosphere Air, Weather Weather)
{
    /// <summary>
    /// Orb stays null and the flags false, so a plain day has clouds alone in its sky.
    /// </summary>
    public static Look Day(string zenith, string horizon, Weather weather) =>
        new(
            Atmosphere.Daylight with
            {
                Zenith = Color.Hex(zenith),
                Horizon = Color.Hex(horizon),
                ShadowDistance = 92,
            },
            weather
        )
        {
            Clouds = Color.White,
        };

    /// <summary>
    /// Orb and toSun are independent values. Both lie towards -X here; moving only one would part
    /// the visible sun from its light.
    /// </summary>
    public static Look Dusk(string zenith, string horizon, Weather weather) =>
        Day(zenith, horizon, weather).LitBy("#FFB870", "#8A80AC", toSun: new(-0.85f, 0.42f, -0.12f)) with
        {
            Clouds = Color.Hex("#FFC9A8"),
            Orb = (Color.Hex("#FFF1C2"), new Vector2(-110, 78), 36),
            LampsAreLit = true,
        };

    public static Look Storm(string zenith, string horizon, Weather weather) =>
        Day(zenith, horizon, weather).Fogged(start: 32, halfDistance: 85) with
        {
            Clouds = Color.Lerp(Color.Hex(zenith), Color.Hex(horizon), 0.75f),
            LampsAreLit = true,
        };

    /// <summary>
    /// Clouds need clearing here because Day has already made them white.
    /// </summary>
    public static Look Night(string zenith, string horizon, Weather weather) =>
        Day(zenith, horizon, weather).LitBy("#6E88A8", "#4C5C98", toSun: new(0.5f, 0.7f, -0.5f)) with
        {
            Clouds = null,
            Orb = (Color.Hex("#F1F5FF"), new Vector2(130, 112), 19),
            HasStars = true,
            LampsAreLit = true,
        };

    public Color? Clouds { get; init; }

    /// <summary>The sun or moon, where it is in view; in metres on the sky's plane.</summary>
    public (Color Color, Vector2 Position, float Radius)? Orb { get; init; }
    public bool HasStars { get; init; }
    public bool HasAurora { get; init; }
    public bool HasLightning { get; init; }
    public bool LampsAreLit { get; init; }

    /// <summary>The paint of lamps and windows.</summary>
    public Swatch Lamp(string color = "#FFD98A") => LampsAreLit ? Swatch.Glow(color) : ((Swatch)color).Shade(0.8f);

    /// <summary>
    /// A null toSun keeps the present direction. Its height decides the sun's share in WithDust:
    /// Dusk's vector is 0.956 long, so 0.42 / 0.956 gives about 0.44.
    /// </summary>
    public Look LitBy(string sun, string sky, Vector3? toSun = null) =>
        this with
        {
            Air = Air with
            {
                Sunlight = Color.Hex(sun),
                SkyLight = Color.Hex(sky),
                GroundLight = Color.Hex(sky).Darker(0.25f),
                ToSun = toSun ?? Air.ToSun,
            },
        };

    public Look Fogged(float start, float halfDistance) =>
        this with
        {
            Air = Air with { FogStart = start, FogHalfDistance = halfDistance },
        };

    /// <summary>Particles take no light themselves, so the dust is lit here as level ground would be.</summary>
    public Look WithDust(Color dust) =>
        this with
        {
            Air = Air with { Dust = (dust * (Air.SkyLight + Air.Sunlight * Air.ToSun.Normalized.Y)).WithAlpha(1) },
        };
}
