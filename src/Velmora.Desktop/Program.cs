return Velmora.Desktop.Launcher.Run();
