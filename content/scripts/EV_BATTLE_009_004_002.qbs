# Under the gantries: the gorger roars, its two root lashes burst up about it, and the walls close. Its life stops at 1
# until the Warden's finisher takes it, and the finisher takes its lashes with it.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator ENEMYCONTACT 0 0
set_chara_active 50 on
set_chara_active 51 on
set_chara_active 52 on
set_chara_control on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_enable_field_lock_collision 0 0 off off
set_enable_field_lock_collision 1 1 off off
