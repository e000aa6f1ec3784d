using System.Runtime.InteropServices;
using Inkbrawl.Desktop.Input;
using Raylib_cs;

namespace Inkbrawl.Desktop.Tests;

/// <summary>Reads the Raylib library this program ships, whose exported functions show where the table must point.</summary>
public class ElfSymbolsTests
{
    static readonly string Library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void Offsets_agree_with_where_the_loader_put_the_exported_functions()
    {
        var offsets = ElfSymbols.Functions(Library, ["InitWindow", "CloseWindow", "glfwSetMouseButtonCallback"]);
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        try
        {
            var loadAddress = NativeLibrary.GetExport(library, "InitWindow") - (nint)offsets["InitWindow"];

            Assert.Equal(NativeLibrary.GetExport(library, "CloseWindow"), loadAddress + (nint)offsets["CloseWindow"]);
            // The window library's own functions are in the table though the loader cannot find them.
            Assert.False(NativeLibrary.TryGetExport(library, "glfwSetMouseButtonCallback", out _));
            Assert.True(offsets["glfwSetMouseButtonCallback"] > 0);
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    [Theory]
    [InlineData("no such function")]
    [InlineData("CORE")] // data, not a function
    public void Names_that_are_no_functions_are_left_out(string name) => Assert.Empty(ElfSymbols.Functions(Library, [name]));

    [Theory]
    [InlineData(0)] // not an ELF file at all
    [InlineData(64)] // the header alone
    [InlineData(200_000)] // cut off before its section table
    public void Damaged_files_give_nothing(int keptBytes)
    {
        using var folder = new TempFolder();
        var file = folder.File("damaged.so");
        File.WriteAllBytes(file, keptBytes == 0 ? "just text, long enough to look like a header of some kind......."u8.ToArray() : File.ReadAllBytes(Library)[..keptBytes]);

        Assert.Empty(ElfSymbols.Functions(file, ["InitWindow"]));
    }
}
