Console.WriteLine("content baker: nothing to bake yet");
