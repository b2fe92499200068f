Console.WriteLine("Pillfall");
