/*
 * Checks that the sound and music names in the code's string literals, and the two music names on
 * each map's WorldManager, are registered.
 */
using System.Text.RegularExpressions;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Tests.Content.Check;

namespace ProjectRuntime.Tests.Content.Rules;

public sealed partial class SoundRules : ContentRules
{
    [Fact]
    public void Every_sound_that_the_code_names_is_registered()
    {
        var names = CodeLiterals.All.Where(literal => SoundOrMusicName().IsMatch(literal.Text)).ToList();
        // Without this, a pattern or a scan that finds nothing would let the loop run zero times
        // and the test pass.
        Assert.NotEmpty(names);
        foreach (var (assembly, name) in names)
            Follow(assembly, name.StartsWith("bgm_") ? Link.MusicName : Link.SoundName, "the literal", name);
    }

    [Fact]
    public void Every_map_has_its_music()
    {
        // Waves that share a map are reduced to the first of them, so each map is built and
        // reported once.
        foreach (var wave in DWave.GetAllData().Data.DistinctBy(wave => wave.PrefabName))
        {
            if (FindTemplate(wave.PrefabName)?.Require<WorldManager>() is not { } map)
                continue;

            Follow(wave, Link.MusicName, $"{nameof(map.NormalBgm)} of its map", map.NormalBgm);
            Follow(wave, Link.MusicName, $"{nameof(map.BossBgm)} of its map", map.BossBgm);
        }
    }

    [GeneratedRegex(@"^(sfx|bgm)_\w+$")]
    private static partial Regex SoundOrMusicName();
}
