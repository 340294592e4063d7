/*
 * Checks that each sound effect name has a wav file, and that the menu tune fades without touching
 * the crowd.
 */
namespace Wicketfold.Game.Tests;

public class SoundTests
{
    [Fact]
    public void Every_sound_has_a_clip() => Assert.All(
        Enum.GetNames<SoundEffectNames>(), name => Assert.True(File.Exists(AssetFiles.PathOf($"sounds/{name}.wav"))));

    [Fact]
    public void The_tune_fades_in_to_the_stored_volume_and_its_fade_out_spares_the_crowd()
    {
        using var game = new TestGame();
        game.Load(app => new TestScene(app, _ => []));
        var sound = game.App.Sound;
        game.App.Prefs.SetFloat("MusicVolume", 0.6f);
        // Muting and unmuting must not lose the stored 0.6.
        sound.MuteAllSounds();
        sound.UnMuteAllSounds();
        sound.PlayMainMenuTrack();
        game.Wait(1);
        // After one second the tune is at half of 0.6.
        Assert.Equal(0.3, game.Audio.Playing("MENU_TRACK")!.Volume, 0.02);

        sound.StopMainMenuTrack();
        game.Wait(0.5f);
        // The crowd starts during the tune's fade-out and must still end at full volume.
        sound.PlayIdleCrowdBGM();
        game.Wait(2);
        Assert.Equal(1, game.Audio.Playing("IDLE_CROWD")?.Volume);
    }
}
