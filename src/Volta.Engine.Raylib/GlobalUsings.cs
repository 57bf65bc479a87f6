// Raylib's own types share names with the engine's (Color, Mesh, Material, Texture2D, Camera, Ray), and this project's
// namespace contains "Raylib", so its types are always reached through these aliases.
global using RL = Raylib_cs.Raylib;
global using Rlgl = Raylib_cs.Rlgl;
global using RlColor = Raylib_cs.Color;
global using RlMesh = Raylib_cs.Mesh;
global using RlMaterial = Raylib_cs.Material;
global using RlTexture = Raylib_cs.Texture2D;
global using RlFont = Raylib_cs.Font;
global using RlShader = Raylib_cs.Shader;
global using RlImage = Raylib_cs.Image;
global using RlRectangle = Raylib_cs.Rectangle;
