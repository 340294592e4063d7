/*
 * Plays clips over four audio sources, so that an effect, a token sound, a jingle and a tune can
 * sound together. The effect and token methods filter the names they accept, and the tunes go
 * through PlayTrack, which records the current one in track. Fades are tweens on the owner node
 * that share one name, by which PlayTrack can stop them. Volumes are kept in CONTROLLER as well as
 * on the sources; Prefs is only read here, and the settings panel writes it.
 */
using static Wicketfold.Game.Shell.SoundEffectNames;

namespace Wicketfold.Game.Shell;

/// <summary>Plays effects, token sounds, reward jingles and music, each on a source of its own.</summary>
public sealed class SoundController
{
    public const string SfxVolumeKey = "SfxVolume";
    public const string MusicVolumeKey = "MusicVolume";

    private const string Fade = "music fade";

    private readonly IAudioSource music;
    private readonly IAudioSource effects;
    private readonly IAudioSource rewards;
    private readonly IAudioSource tokens;
    private readonly CONTROLLER state;
    private readonly Prefs prefs;
    private readonly Node owner;
    /// <summary>
    /// The tune last started, or null after a stop. It is not cleared when a tune that does not
    /// loop comes to its end.
    /// </summary>
    private SoundEffectNames? track;

    public SoundController(IAudio audio, CONTROLLER state, Prefs prefs, Node owner)
    {
        (this.state, this.prefs, this.owner) = (state, prefs, owner);
        (music, effects) = (audio.CreateSource(), audio.CreateSource());
        (rewards, tokens) = (audio.CreateSource(), audio.CreateSource());
        // Must come last, as it writes to the state and to sources that the lines above set up.
        UnMuteAllSounds();
    }

    public void PlayInGameSound(SoundEffectNames soundEffects, bool loopSound = false)
    {
        // The names listed here are passed over without an error, so a caller may hand in any
        // value. Dice and swap sounds belong to PlayPlayerTokenSounds and the tunes to PlayTrack.
        // PLAYER_MOVE is not on the list, so both methods play it.
        if (soundEffects is not (DICE_ROTATION or SWAP_PLAYER or PLAYER_OUT or MENU_TRACK or IDLE_CROWD
            or FINAL_TURN_CROWD or VICTORY_CROWD_SOUND or DEFEAT_CROWD_SOUND))
        {
            Play(effects, soundEffects.ToString(), loopSound);
        }
    }

    public void PlayPlayerTokenSounds(SoundEffectNames soundEffects, bool loopSound = false)
    {
        if (soundEffects is DICE_ROTATION or SWAP_PLAYER or PLAYER_MOVE)
        {
            Play(tokens, soundEffects.ToString(), loopSound);
        }
    }

    public void PlayCoinCashCollectSound(string clip, bool loopSound = false) => Play(rewards, clip, loopSound);

    /// <summary>Fades the tune in, unless it is playing already.</summary>
    public void PlayMainMenuTrack(bool loopSound = true)
    {
        if (track != MENU_TRACK)
        {
            // PlayTrack has to run before the volume is set to 0, because Play sets the volume of
            // the source itself.
            PlayTrack(MENU_TRACK, loopSound);
            music.Volume = 0;
            // The music volume is read at every step, so a change during the fade is followed.
            // With a volume of 0.8 the tune stands at 0.4 after one second.
            owner.Tween(2, t => music.Volume = state.MusicVolume * t).Ease(Ease.Linear).Named(Fade);
        }
    }

    public void StopMainMenuTrack()
    {
        // Cleared at once and not when the fade ends, so that a call to PlayMainMenuTrack during
        // the fade starts the tune again.
        track = null;
        // Fades from the volume the source has now, which may be partway through a fade-in: from
        // 0.6 it is at 0.3 after half a second. The source stops only on completion.
        owner.Tween(1, () => music.Volume, (from, t) => music.Volume = from * (1 - t))
            .Ease(Ease.Linear).Named(Fade).OnComplete(music.Stop);
    }

    public void PlayIdleCrowdBGM(bool loopSound = true) => PlayTrack(IDLE_CROWD, loopSound);

    public void PlayFinalCrowdBGM(bool loopSound = true) => PlayTrack(FINAL_TURN_CROWD, loopSound);

    public void PlayGameEndCrowdBGM(bool hasWon, bool loopSound = false) =>
        PlayTrack(hasWon ? VICTORY_CROWD_SOUND : DEFEAT_CROWD_SOUND, loopSound);

    /// <summary>
    /// Stops the effects source outright; tokens, rewards and music play on.
    /// </summary>
    public void PauseInGameSound() => effects.Stop();

    public void StopAllSounds()
    {
        // Without this PlayMainMenuTrack would take the tune for still playing and do nothing.
        track = null;
        effects.Stop();
        tokens.Stop();
        music.Stop();
    }

    public void MuteAllSounds()
    {
        // The zeros go to the state and the sources but not to Prefs, which is how UnMuteAllSounds
        // can find the player's volumes again.
        UpdateMusicVolume(0);
        UpdateSFXVolume(0);
    }

    public void UnMuteAllSounds()
    {
        // With nothing saved yet, both volumes start at 1, which is full.
        UpdateMusicVolume(prefs.GetFloat(MusicVolumeKey, 1));
        UpdateSFXVolume(prefs.GetFloat(SfxVolumeKey, 1));
    }

    /// <summary>
    /// The rewards source is not set here; it takes the volume from the state at its next Play.
    /// </summary>
    public void UpdateSFXVolume(float volume) => state.SfxVolume = effects.Volume = tokens.Volume = volume;

    public void UpdateMusicVolume(float volume) => state.MusicVolume = music.Volume = volume;

    private void PlayTrack(SoundEffectNames name, bool loop)
    {
        // A fade-out that ran on would silence the new track.
        owner.StopTweens(Fade);
        track = name;
        Play(music, name.ToString(), loop);
    }

    private void Play(IAudioSource source, string clip, bool loop)
    {
        source.Volume = state.SfxVolume;
        source.Play(clip, loop);
    }
}
