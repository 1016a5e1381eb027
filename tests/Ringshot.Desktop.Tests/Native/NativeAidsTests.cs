using Ringshot.Desktop.Native;

namespace Ringshot.Desktop.Tests.Native;

public class NativeAidsTests
{
    private const string MissingLibrary = "libringshot-no-such-library.so.1";
    // A library every Linux has, without any of the functions the aids look for.
    private const string LibraryWithoutThem = "libm.so.6";

    [Theory]
    [InlineData(MissingLibrary, MissingLibrary + " is not installed")]
    [InlineData(LibraryWithoutThem, LibraryWithoutThem + " has no snd_lib_error_set_handler")]
    public void WithoutAlsaNothingIsSilencedAndTheReasonIsOneLine(string library, string problem) =>
        Assert.Equal(problem, AlsaSilencer.Silence(library));

    [Theory]
    [InlineData(MissingLibrary, MissingLibrary + " is not installed")]
    [InlineData(LibraryWithoutThem, LibraryWithoutThem + " has no glFlush")]
    public void WithoutTheGlLibraryAFlushDoesNothing(string library, string problem)
    {
        Assert.Equal(problem, GpuFlush.Bind(library));

        // No window is open, so only a flush that does nothing at all gets through this.
        GpuFlush.Now();
    }

    [Fact]
    public void AnAidThatIsMissingIsOneLineNamingItsFallback()
    {
        Assert.Null(NativeAids.Without("ALSA silencer", null, AlsaSilencer.Fallback));
        Assert.Equal($"ALSA silencer: {MissingLibrary} is not installed; {AlsaSilencer.Fallback}",
            NativeAids.Without("ALSA silencer", $"{MissingLibrary} is not installed", AlsaSilencer.Fallback));
    }
}
