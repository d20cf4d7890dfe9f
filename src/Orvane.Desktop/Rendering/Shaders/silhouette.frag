in vec3 fromEye;
in vec3 inShadowMap;
in vec4 color;
in vec3 shine;
out vec4 result;

// Where something solid hides it, a body shows as a figure of this colour laid over what hides it. Faces toward
// the sky are lighter and faces seen edge-on darken to ink, so that its shape and outline read, not only its area.
const vec3 FIGURE = vec3(0.36, 0.78, 1.0);
const vec3 INK = vec3(0.106, 0.082, 0.188);
const float OPACITY = 0.7;

void main() {
  vec3 normal = normalize(cross(dFdy(fromEye), dFdx(fromEye)));
  float facing = -dot(normal, normalize(fromEye));
  vec3 figure = mix(INK, FIGURE * (0.8 + 0.2 * normal.y), smoothstep(0.1, 0.5, facing));
  result = vec4(figure, 1.0) * OPACITY;
}
