namespace Redline.Assets.Sound;

/// <summary>
/// The crashes of the board, each layered from the same parts (impact, sheet metal, glass, debris, skid,
/// scrape) and placed in the street. Every scene's tail (debris, settling metal) carries level, so the
/// impact stays punchy once the clip is brought to the category's loudness.
/// </summary>
internal static class CrashScenes
{
    public static float[] GlassAndMetal()
    {
        var x = Buffer(4.5f);
        Impact.Add(x, 0f, 0.7f, 101);
        SheetMetal.Crumple(x, 0f, 0.45f, 26, 0.55f, 102);
        GlassShards.Shatter(x, 0.015f, 170, 0.9f, 0.55f, 103);
        Debris.Scatter(x, 0.25f, 3.6f, 40, 0.45f, 104);
        Debris.Bounce(x, 0.6f, 0.28f, 0.72f, 0.45f, metal: true, 105);
        SheetMetal.Groan(x, 1.1f, 1.4f, 260f, 0.012f, 106);
        return CrashSpace.Outdoors(x, 107);
    }

    /// <summary>A low-speed nudge: a plastic bumper's crunch, a light cover cracking, a trim piece clattering off.</summary>
    public static float[] FenderBender()
    {
        var x = Buffer(4f);
        Impact.Add(x, 0f, 0.2f, 201);
        SheetMetal.Crumple(x, 0.005f, 0.25f, 8, 0.3f, 202);
        Debris.Scatter(x, 0.01f, 0.35f, 18, 0.4f, 203);
        GlassShards.Shatter(x, 0.04f, 30, 0.35f, 0.22f, 204);
        Debris.Bounce(x, 0.5f, 0.22f, 0.68f, 0.6f, metal: false, 205);
        Debris.Scatter(x, 0.9f, 3f, 10, 0.25f, 206);
        SheetMetal.Groan(x, 0.6f, 1.2f, 420f, 0.008f, 207);
        return CrashSpace.Outdoors(x, 208);
    }

    /// <summary>Two cars meeting at speed: a double blow, long crumpling, both screens, a shower of parts, and the wrecks creaking as they settle.</summary>
    public static float[] HeadOn()
    {
        var x = Buffer(5.5f);
        Impact.Add(x, 0f, 1f, 301);
        Impact.Add(x, 0.035f, 0.8f, 302);
        SheetMetal.Crumple(x, 0f, 0.8f, 46, 0.7f, 303);
        GlassShards.Shatter(x, 0.02f, 160, 1f, 0.5f, 304);
        GlassShards.Shatter(x, 0.06f, 90, 0.8f, 0.35f, 305);
        Debris.Scatter(x, 0.2f, 4.5f, 70, 0.5f, 306);
        Debris.Bounce(x, 0.9f, 0.3f, 0.75f, 0.5f, metal: true, 307);
        Hubcap.SpinDown(x, 2.2f, 1.6f, 0.12f, 308);
        SheetMetal.Groan(x, 1.2f, 2.5f, 210f, 0.016f, 309);
        return CrashSpace.Outdoors(x, 310);
    }

    /// <summary>Brakes locked for two seconds of squeal, then the hit.</summary>
    public static float[] SkidAndCrash()
    {
        const float hit = 2.1f;
        var x = Buffer(6f);
        TyreSkid.Add(x, 0f, hit + 0.01f, 0.18f, 401);
        Impact.Add(x, hit, 0.85f, 402);
        SheetMetal.Crumple(x, hit, 0.6f, 34, 0.6f, 403);
        GlassShards.Shatter(x, hit + 0.02f, 140, 0.9f, 0.5f, 404);
        Debris.Scatter(x, hit + 0.2f, 5.6f, 45, 0.45f, 405);
        Debris.Bounce(x, hit + 0.5f, 0.3f, 0.72f, 0.45f, metal: true, 406);
        SheetMetal.Groan(x, hit + 1f, 1.5f, 240f, 0.012f, 407);
        return CrashSpace.Outdoors(x, 408);
    }

    /// <summary>A car tumbling: each landing weaker than the last, scraping on its roof between them, and sliding to rest.</summary>
    public static float[] Rollover()
    {
        var x = Buffer(7f);
        float[] landings = [0f, 0.75f, 1.45f, 2.05f, 2.6f];
        for (var k = 0; k < landings.Length; k++)
        {
            var energy = MathF.Pow(0.62f, k);
            var at = landings[k];
            Impact.Add(x, at, 0.9f * energy, (uint)(501 + k));
            SheetMetal.Crumple(x, at, 0.3f, 14, 0.55f * energy, (uint)(511 + k));
            if (k < landings.Length - 1) Scrape.Add(x, at + 0.08f, landings[k + 1] - at - 0.1f, 0.9f * energy + 0.1f, 0.6f * energy, 0.05f, (uint)(521 + k));
        }
        GlassShards.Shatter(x, 0.75f, 110, 0.7f, 0.45f, 531);
        GlassShards.Shatter(x, 1.45f, 60, 0.6f, 0.3f, 532);
        Scrape.Add(x, 2.65f, 2f, 0.6f, 0.08f, 0.05f, 533);
        Debris.Scatter(x, 0.3f, 6f, 60, 0.45f, 534);
        SheetMetal.Groan(x, 4.6f, 1.6f, 230f, 0.012f, 535);
        return CrashSpace.Outdoors(x, 536);
    }

    /// <summary>
    /// A laminated screen struck: the crack, a crazing that runs across it (a quick crackle of tiny fractures),
    /// and the side glass, which is toughened and crumbles to a shower of small cubes.
    /// </summary>
    public static float[] WindscreenShatter()
    {
        var x = Buffer(4.5f);
        Impact.Add(x, 0f, 0.25f, 601);
        GlassShards.Shatter(x, 0.004f, 90, 0.4f, 0.5f, 602);
        var dice = new Dice(603);
        for (var c = 0; c < 260; c++)
        {
            var u = dice.Unit();
            Strike.Burst(x, SoundFormat.Samples(0.01f + 0.5f * u), 0.0015f, dice.Spread(2_500f, 8_000f), 1.2f, 0.35f * (1f - 0.6f * u), dice.Seed());
        }
        GlassShards.Shatter(x, 0.55f, 240, 1.6f, 0.4f, 604);
        Debris.Scatter(x, 1f, 4f, 12, 0.2f, 605);
        return CrashSpace.Outdoors(x, 606);
    }

    /// <summary>Knocked off a wheel, the hubcap rolls away down the road, falls over and spins down to a stop.</summary>
    public static float[] HubcapRollingAway()
    {
        var x = Buffer(7.5f);
        Impact.Add(x, 0f, 0.15f, 701);
        Hubcap.Clang(x, 0.01f, 0.35f, 702);
        Hubcap.Roll(x, 0.15f, 3.2f, 0.5f, 703);
        Hubcap.SpinDown(x, 3.35f, 3.1f, 0.5f, 704);
        return CrashSpace.Outdoors(x, 705);
    }

    private static float[] Buffer(float seconds) => new float[SoundFormat.Samples(seconds)];
}
