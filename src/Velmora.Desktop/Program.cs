// Runs the game and gives the launcher's result as exit code.
return Velmora.Desktop.Launcher.Run(args);
