var builder = WebApplication.CreateBuilder(args);
var app = builder.Build();

// The game's protocol endpoints come with the network layer; for now the host only answers that it runs.
app.MapGet("/", () => Results.Text("vesk server"));

app.Run();
