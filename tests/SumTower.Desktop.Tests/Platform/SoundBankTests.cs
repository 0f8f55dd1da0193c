/*
 * Checks the sound bank in three conditions: deliberately silent, opened on whatever the machine
 * offers, and opened on ALSA's null device so that effects really load. In each, the answers of
 * AudioAvailable, Message, Play and Has must fit together. Two tests alter state that belongs to
 * the whole process: NullSoundCard sets an environment variable and NativeStandardError swaps file
 * descriptor 2. Both must be in place before a bank is constructed, because opening the device is
 * what they influence or observe, and both are undone after the bank is gone.
 */
using System.Runtime.InteropServices;
using System.Text;
using SumTower.Desktop.Platform;

namespace SumTower.Desktop.Tests.Platform;

/// <summary>
/// Classes in one xunit collection do not run in parallel with each other, which matters because
/// the audio device is shared by the process.
/// </summary>
[Collection(NativeRaylibCollection.Name)]
public class SoundBankTests
{
    [Fact]
    public void A_silent_bank_reports_why_and_ignores_every_call()
    {
        using SoundBank bank = SoundBank.Silent("audio is off for this run");

        Assert.False(bank.AudioAvailable);
        Assert.Equal("audio is off for this run", bank.Message);
        Assert.All(SoundSynth.Keys, key => Assert.False(bank.Play(key, 1f, 1f)));
        // The pause flag is kept even with no device behind it, so callers can read back what they
        // set.
        bank.SetPaused(true);
        Assert.True(bank.Paused);
        bank.SetPaused(false);
        Assert.False(bank.Paused);
    }

    [Fact]
    public void Opening_plays_when_a_device_exists_and_explains_itself_when_not()
    {
        using SoundBank bank = new SoundBank();

        // Both outcomes are legitimate (a developer's machine has sound, CI has none); what
        // must hold is that the bank's answers agree with each other.
        Assert.Equal(bank.AudioAvailable, bank.Message is null);
        Assert.Equal(bank.AudioAvailable, bank.Play("coin", 0.01f, 1.2f));
        Assert.Equal(bank.AudioAvailable, bank.Play("coin", 0.01f, 0.8f));
        // An unknown key is refused with or without a device, so this expects plain false and not
        // AudioAvailable.
        Assert.False(bank.Play("no-such-effect", 1f, 1f));
        Assert.Equal(bank.AudioAvailable, bank.Has("explosion"));
        if (!bank.AudioAvailable)
        {
            // Message cannot be null here: the first equality already tied a missing device to a
            // message.
            Assert.DoesNotContain('\n', bank.Message!);
        }

        // Pausing twice and resuming once must end unpaused, so the state is a flag and not a
        // counter.
        bank.SetPaused(true);
        bank.SetPaused(true);
        Assert.True(bank.Paused);
        bank.SetPaused(false);
        Assert.False(bank.Paused);

        // The using declaration disposes the bank again at the end of the test, so this also
        // requires a second Dispose to be harmless.
        bank.Dispose();
        Assert.False(bank.Play("coin", 1f, 1f));
    }

    [Fact]
    public void With_a_sound_card_every_effect_loads_plays_pauses_and_unloads()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        // The null card is attached before the first bank opens and outlives both banks, since the
        // second one needs it too.
        using (NullSoundCard.Attach())
        {
            SoundBank bank = new SoundBank();
            // A finally block is used here because the device has to be seen closed after Dispose,
            // while the null card is still attached.
            try
            {
                Assert.True(bank.AudioAvailable, "ALSA's null device should open");
                Assert.Null(bank.Message);
                Assert.All(SoundSynth.Keys, key => Assert.True(bank.Play(key, 0.5f, 1f), key));

                // More plays than voices just cuts the oldest; none of it may allocate.
                bank.Play("hit", 0.5f, 1f);
                // The play just before this line keeps first-call costs out of the measurement.
                // The counter covers managed allocations of this thread only.
                long before = GC.GetAllocatedBytesForCurrentThread();
                // With 8 voices for "hit", 200 plays go far past the limit. The last argument
                // cycles through 0.9, 1.0 and 1.1.
                for (int i = 0; i < 200; i++)
                {
                    bank.Play("hit", 0.4f, 0.9f + i % 3 * 0.1f);
                }
                Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

                bank.SetPaused(true);
                Assert.Equal(0, bank.CountPlaying());
                Assert.True(bank.Play("slowUp", 1f, 1f), "sounds started during a pause still play");
                bank.SetPaused(false);
            }
            finally
            {
                bank.Dispose();
            }
            Assert.False(Raylib_cs.Raylib.IsAudioDeviceReady());

            // Everything was unloaded and the device closed: a second bank starts cleanly.
            using SoundBank again = new SoundBank();
            Assert.True(again.AudioAvailable);
        }
    }

    [Theory]
    [InlineData("coin", 10)]
    [InlineData("hit", 8)]
    [InlineData("bomb", SoundBank.DefaultVoices)]
    public void Busy_effects_get_more_voices(string key, int voices) =>
        Assert.Equal(voices, SoundBank.VoicesFor(key));

    [Fact]
    public void The_silencer_never_throws_and_is_idempotent()
    {
        // Either answer is acceptable on its own; a second call must repeat it and Installed must
        // match it. Only a Linux machine where libasound loads is required to answer true.
        bool first = AudioSilencer.Install();
        bool second = AudioSilencer.Install();

        Assert.Equal(first, second);
        Assert.Equal(first, AudioSilencer.Installed);
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out _))
        {
            Assert.True(first);
        }
    }

    [Fact]
    public void Opening_without_a_sound_card_keeps_stderr_free_of_ALSA_noise()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        // The bank is built inside the action so that the device is opened while descriptor 2 is
        // redirected. Native code writes to the descriptor itself, so replacing Console.Error
        // would catch nothing.
        string stderr = NativeStandardError.Capture(() =>
        {
            using SoundBank bank = new SoundBank();
        });

        Assert.DoesNotContain("ALSA lib", stderr);
    }

    /// <summary>
    /// Points ALSA at its "null" device (accepts audio, plays nothing) for a while, so the loaded-sound
    /// path runs for real on a machine without a sound card. ALSA reads the variable from the native
    /// environment (see <see cref="NativeEnvironment"/>).
    /// </summary>
    private sealed class NullSoundCard : IDisposable
    {
        private readonly string file;
        private readonly NativeEnvironment variable;

        private NullSoundCard(string file, NativeEnvironment variable)
        {
            this.file = file;
            this.variable = variable;
        }

        public static NullSoundCard Attach()
        {
            // The process id in the name keeps test processes running side by side from
            // overwriting each other's file.
            string file = Path.Combine(Path.GetTempPath(), $"sumtower-asound-{Environment.ProcessId}.conf");
            File.WriteAllText(file, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
            // The file is complete before the variable points to it.
            return new NullSoundCard(file, NativeEnvironment.Set("ALSA_CONFIG_PATH", file));
        }

        public void Dispose()
        {
            // The variable goes first, so it never names a file that has already been deleted.
            variable.Dispose();
            File.Delete(file);
        }
    }

    /// <summary>Redirects file descriptor 2 (where native libraries write) into a pipe for the duration of an action.</summary>
    private static unsafe class NativeStandardError
    {
        public static string Capture(Action action)
        {
            int* ends = stackalloc int[2];
            Assert.Equal(0, pipe(ends));
            int readEnd = ends[0], writeEnd = ends[1];
            // Drain while the action runs, so a chatty library cannot fill the pipe and block.
            Task<string> drained = Task.Run(() => Drain(readEnd));
            // This duplicate is the only way back to the real standard error once dup2 has
            // replaced descriptor 2.
            int saved = dup(2);
            Assert.True(saved >= 0);
            Assert.True(dup2(writeEnd, 2) >= 0);
            try
            {
                action();
            }
            finally
            {
                // The reader sees the end of the pipe only when no write end is open. Restoring
                // descriptor 2 drops one and closing writeEnd drops the other; if either stayed
                // open, waiting for the drained text would hang. The finally block does this even
                // when the action throws.
                dup2(saved, 2);
                close(saved);
                close(writeEnd);
            }
            string text = drained.GetAwaiter().GetResult();
            // The read end is closed only after the drain task has finished with it.
            close(readEnd);
            return text;
        }

        private static string Drain(int fd)
        {
            var text = new StringBuilder();
            var buffer = new byte[4096];
            // The array is pinned because native code writes into it and the garbage collector
            // must not move it meanwhile.
            fixed (byte* b = buffer)
            {
                nint n;
                // A result of 0 is the end of the pipe and a negative one an error; both end the
                // loop.
                while ((n = read(fd, b, buffer.Length)) > 0)
                {
                    text.Append(Encoding.UTF8.GetString(buffer, 0, (int)n));
                }
            }
            return text.ToString();
        }

        [DllImport("libc", SetLastError = true)]
        private static extern int pipe(int* fds);

        [DllImport("libc", SetLastError = true)]
        private static extern int dup(int fd);

        [DllImport("libc", SetLastError = true)]
        private static extern int dup2(int fd, int target);

        [DllImport("libc", SetLastError = true)]
        private static extern int close(int fd);

        [DllImport("libc", SetLastError = true)]
        private static extern nint read(int fd, byte* buffer, nint count);
    }
}
