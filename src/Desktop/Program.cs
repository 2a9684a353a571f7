Console.WriteLine("Escape Hall: the desktop window is not built yet.");
