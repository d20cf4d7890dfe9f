layout(location = 0) in vec3 position;

out vec2 uv;

void main() {
  uv = position.xz * 0.5 + 0.5;
  gl_Position = vec4(position.xz, 0.0, 1.0);
}
