using System.CommandLine;

namespace Stonecrown.Workbench.Platforms;

/// <summary>Draws the Windows program's icon file afresh from the window's icon under assets/icons, after the drawing has changed.</summary>
internal sealed class IconCommand : ICommand
{
    public Command Create()
    {
        var command = new Command("icon", $"Draw src/Stonecrown.Desktop/Stonecrown.ico, the Windows program's icon, from assets/icons/{ProgramIcon.Drawing}.svg.");
        command.SetAction(_ =>
        {
            File.WriteAllBytes(ProgramIcon.File, ProgramIcon.Draw());
            Console.WriteLine($"Drew {ProgramIcon.File} at {string.Join(", ", ProgramIcon.Sizes)} pixels");
            return 0;
        });
        return command;
    }
}
